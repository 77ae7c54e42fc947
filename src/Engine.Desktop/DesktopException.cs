namespace Engine.Desktop;

/// <summary>The game cannot run here, for a reason that the message gives the player in one line.</summary>
public class DesktopException(string message) : Exception(message)
{
    /// <summary>What else was said on the way, for the log rather than the player.</summary>
    public string Details { get; init; } = "";
}
