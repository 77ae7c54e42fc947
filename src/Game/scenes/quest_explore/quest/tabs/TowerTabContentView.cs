namespace Orbelin.Client.Scene.Quest;

/// <summary>Empty: its tab is never offered. It only shows and hides its object.</summary>
public sealed class TowerTabContentView : TabContentView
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
