namespace Orbelin.Client.Scene.Explore;

/// <summary>One message in the log's history.</summary>
public sealed partial class LogHistoryScrollItem : Component
{
    private UIText messageText = null!;

    public Task SetContents(string text)
    {
        messageText.text = text;
        return Task.CompletedTask;
    }
}
