using Modules.View;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>The page of one of the citadel's tabs.</summary>
public abstract class TabContentView : ViewBase<CitadelViewModel>
{
    /// <summary>The scene is being shown on this tab.</summary>
    public virtual void OnEnter()
    {
    }

    public void Show(bool state) => Owner.SetActive(state);
}
