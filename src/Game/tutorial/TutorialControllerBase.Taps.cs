using Modules.UI.Focus;

namespace Orbelin.Client.Tutorial;

public abstract partial class TutorialControllerBase<TInstance, TFocus>
{
    /// <summary>How long after the tap that ended a talk its control may be lifted for the tap to press it.</summary>
    private const double TapPassingSeconds = 1.5;

    private (EngineObject Beneath, double Time)? lastOverlayTap;

    /// <summary>What the tap on the overlay would have pressed without it: the player's aim.</summary>
    private void RememberTap()
    {
        var overlay = TutorialObject?.Owner;
        var hits = EventSystem.Current?.RaycastAll(Input.PointerPosition) ?? [];
        lastOverlayTap = hits.FirstOrDefault(hit => overlay is null || !hit.Owner.AncestorsAndSelf().Contains(overlay))
            ?.Owner is { } beneath
            ? (beneath, Time.UnscaledElapsed)
            : null;
    }

    /// <summary>
    /// A talk that names a control ends with a tap, and a player taps the control that it names: that tap, which the
    /// overlay took while the control was not lifted yet, presses it once it is lifted. A tap elsewhere presses
    /// nothing, and only the tap just before the lift counts.
    /// </summary>
    private async Task PassOnTheTap(string focusId)
    {
        if (lastOverlayTap is not var (beneath, time))
        {
            return;
        }

        lastOverlayTap = null;
        var lifted = FocusManager.Instance.Targets.Where(target => target.FocusId == focusId).Select(each => each.Owner)
            .ToList();
        if (Time.UnscaledElapsed - time > TapPassingSeconds || !beneath.AncestorsAndSelf().Intersect(lifted).Any())
        {
            return;
        }

        // As a press would, it comes in a frame of its own, after the routine has begun to wait for it.
        await Frame.Next(DestroyToken);
        if (beneath.IsAlive() && beneath.ActiveInHierarchy
            && Handlers.Find<IPointerClickHandler>(beneath) is { } control
            && lifted.Any(target => control.AncestorsAndSelf().Contains(target)))
        {
            var pointer = new PointerEvent { Position = Input.PointerPosition, Target = beneath };
            Handlers.Send<IPointerClickHandler>(control, pointer, static (handler, tap) => handler.OnPointerClick(tap));
        }
    }
}
