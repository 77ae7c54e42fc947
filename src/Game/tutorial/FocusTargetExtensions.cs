using Modules.UI.Focus;

namespace Orbelin.Client.Tutorial;

public static class FocusTargetExtensions
{
    /// <summary>The id of the focus target on the control's object; empty when it has none.</summary>
    public static string FocusId(this Component control) => control.GetComponent<FocusTarget>()?.FocusId ?? "";
}
