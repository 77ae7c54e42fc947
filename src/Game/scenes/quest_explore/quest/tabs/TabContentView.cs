using Modules.View;

namespace Orbelin.Client.Scene.Quest;

/// <summary>What a tab of the quest scene shows.</summary>
public abstract class TabContentView : ViewBase<QuestViewModel>
{
    /// <summary>The scene has been revealed with this tab showing.</summary>
    public virtual void OnEnter()
    {
    }

    public abstract void Initialize();

    /// <summary>Runs at every entry into the scene, whether the tab is showing or not.</summary>
    public abstract Task Prepare();

    public abstract Task Show();

    public abstract Task Hide();
}
