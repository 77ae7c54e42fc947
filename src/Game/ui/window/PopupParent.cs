namespace Modules.Window;

/// <summary>One layer of popups.</summary>
public sealed class PopupParent : Component
{
    public Canvas Canvas { get; set; } = null!;

    /// <summary>The container of the popups.</summary>
    public EngineObject Parent { get; set; } = null!;
}
