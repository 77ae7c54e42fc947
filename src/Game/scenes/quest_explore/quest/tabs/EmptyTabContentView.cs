namespace Orbelin.Client.Scene.Quest;

/// <summary>A tab content without state, whose tab is never offered: it only shows and hides its object.</summary>
public abstract class EmptyTabContentView : TabContentView
{
    public override void Initialize()
    {
    }

    public override Task Prepare() => Task.CompletedTask;

    public override Task Show()
    {
        Owner.SetActive(true);
        return Task.CompletedTask;
    }

    public override Task Hide()
    {
        Owner.SetActive(false);
        return Task.CompletedTask;
    }
}
