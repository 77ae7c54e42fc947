/*
 * Holds settings that DrawList applies on its way down the tree, while AllowsInteraction climbs up
 * from a target.
 */
namespace Engine;

/// <summary>Fades, disables or lets the pointer through its object and all below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>
    /// Objects without an enabled group defer to their parent, and passing the root gives true. One
    /// group that is not interactable settles it as false.
    /// </summary>
    internal static bool AllowsInteraction(EngineObject? target) =>
        target?.GetComponent<CanvasGroup>() is { Enabled: true } group
            ? group.Interactable && (group.IgnoreParentGroups || AllowsInteraction(target.Parent))
            : target is null || AllowsInteraction(target.Parent);
}
