using Extensions;
using Modules.UI.Focus;

namespace Orbelin.Client.Tutorial;

public abstract partial class TutorialControllerBase<TInstance, TFocus>
{
    /// <summary>Which focus id belongs to which focus name.</summary>
    public List<FocusTargetData> FocusTargets
    {
        get => focusTargets;
        init => focusTargets = value;
    }

    protected string GetFocusId(TFocus focus) =>
        focusTargets.Find(target => target.process.Equals(focus))?.focusId ?? "";

    protected void UpdateFocusId(TFocus focus, string focusId)
    {
        if (focusTargets.Find(target => target.process.Equals(focus)) is { } entry)
        {
            entry.focusId = focusId;
        }
        else
        {
            focusTargets.Add(new FocusTargetData { process = focus, focusId = focusId });
        }
    }

    /// <summary>Lifts a control that is made at run time, and remembers its id under the focus name.</summary>
    protected void RegisterFocus(TFocus focus, Component control)
    {
        // A global popup, such as an error, lies above the overlay already: lifted, it would sort itself under the
        // touch block of its own layer, and could not be answered.
        if (IsGlobalPopup(control.Owner))
        {
            UpdateFocusId(focus, "");
            return;
        }

        UpdateFocusId(focus, control.Owner.AddComponent<FocusTarget>().FocusId);
        SetFocus(focus);
    }

    protected void SetFocus(TFocus focus) => SetFocus(GetFocusId(focus));

    protected void SetFocus(string focusId)
    {
        if (!string.IsNullOrEmpty(focusId))
        {
            FocusManager.Instance.AddFocus(focusId);
            PassOnTheTap(focusId).Forget(this);
        }
    }

    protected void ReleaseFocus(TFocus focus) => ReleaseFocus(GetFocusId(focus));

    protected void ReleaseFocus(string focusId)
    {
        if (!string.IsNullOrEmpty(focusId))
        {
            FocusManager.Instance.RemoveFocus(focusId);
        }
    }

    private static bool IsGlobalPopup(EngineObject control)
    {
        var global = Module.Window.PopupManager.Instance!.ParentGlobal;
        for (var each = control.Parent; global is not null && each is not null; each = each.Parent)
        {
            if (each == global)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first active control of the id, lifted or not, in the scenes or their popups.</summary>
    private static FocusTarget? FindTarget(string focusId) => string.IsNullOrEmpty(focusId)
        ? null
        : SceneLoader.LoadedScenes.Append(SceneLoader.KeptScene)
            .SelectMany(scene => scene.Roots)
            .SelectMany(root => root.DescendantsAndSelf())
            .Where(each => each.ActiveInHierarchy)
            .OfComponent<FocusTarget>()
            .FirstOrDefault(target => target.FocusId == focusId);

    /// <summary>A focus name and the id of the <see cref="FocusTarget"/> on the control that it lifts.</summary>
    public sealed class FocusTargetData
    {
        public TFocus process { get; set; }

        public string focusId { get; set; } = "";
    }
}
