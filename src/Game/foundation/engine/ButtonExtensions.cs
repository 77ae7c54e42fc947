/*
 * Exposes a button's press, release, long press and cancel streams by forwarding each call to a
 * ButtonEventTrigger on that button. Each call goes through Trigger, so even setting the duration
 * adds the component where there is none.
 */
using Modules.UI;

namespace Extensions;

/// <summary>The streams of a button's <see cref="ButtonEventTrigger"/>, which is added on first use.</summary>
public static class ButtonExtensions
{
    public static Observable<Unit> OnPressAsObservable(this Button button) => Trigger(button).OnPressAsObservable();

    public static Observable<float> OnReleaseAsObservable(this Button button) =>
        Trigger(button).OnReleaseAsObservable();

    public static Observable<Unit> OnLongPressAsObservable(this Button button) =>
        Trigger(button).OnLongPressAsObservable();

    public static Observable<float> OnLongPressReleaseAsObservable(this Button button) =>
        Trigger(button).OnLongPressReleaseAsObservable();

    public static Observable<Unit> OnCancelAsObservable(this Button button) => Trigger(button).OnCancelAsObservable();

    public static void SetLongPressDuration(this Button button, float duration) =>
        Trigger(button).SetLongPressDuration(duration);

    /// <summary>
    /// Get-or-add lets the streams and the duration meet on one component, whichever is asked for
    /// first.
    /// </summary>
    private static ButtonEventTrigger Trigger(Button button) => button.GetOrAddComponent<ButtonEventTrigger>();
}
