/*
 * Keeps a whole number with its bounds and mirrors it in a text field and four buttons. The first
 * Set binds the controls. After that, clicks go through Step and typed text through OnEndEdit, and
 * both end in Change, which stores, redraws and notifies. Set redraws without notifying.
 */
using System.Globalization;
using Constants;
using Extensions;

namespace Orbelin.Client.Module.Amount;

/// <summary>Picks a whole number between two bounds, by buttons or by typing.</summary>
public sealed partial class AmountSelector : Component
{
    private UIInputField valueInputField = null!;
    private UIButton minButton = null!;
    private UIButton maxButton = null!;
    private UIButton minusButton = null!;
    private UIButton plusButton = null!;
    private Subject<int>? onValueChanged;
    private bool initialized;

    public int Value { get; private set; }

    public int Min { get; private set; }

    public int Max { get; private set; }

    /// <summary>The player's changes; <c>Set</c> makes none.</summary>
    public Observable<int> OnValueChangedAsObservable() => onValueChanged ??= new();

    /// <summary>The value is taken as it is, also outside the bounds.</summary>
    public void Set(int value) => Set(value, Min, Max);

    /// <inheritdoc cref="Set(int)"/>
    public void Set(int value, int min, int max)
    {
        // Must come before the assignment, since the first call resets the value and both bounds
        // to zero.
        Initialize();
        (Value, Min, Max) = (value, min, max);
        UpdateContents();
    }

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        (Min, Max, Value) = (0, 0, 0);
        valueInputField.InputField.EditEnded.Subscribe(OnEndEdit).AddTo(this);
        minButton.OnClick(() => Step(Min, limit: Min));
        maxButton.OnClick(() => Step(Max, limit: Max));
        // With Min 1 and a value of 3 this steps to 2; at 1, Step returns before changing
        // anything.
        minusButton.OnClick(() => Step(Math.Max(Min, Value - 1), limit: Min));
        plusButton.OnClick(() => Step(Math.Min(Max, Value + 1), limit: Max));
        initialized = true;
    }

    private void Step(int value, int limit)
    {
        // At the limit there is no sound and no notification.
        if (Value != limit)
        {
            SoundPlayer.Se(Sounds.Se.button_num).Forget();
            Change(value);
        }
    }

    private void OnEndEdit(string text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var typed))
        {
            // With bounds 1 to 10, a typed 25 becomes 10 and a typed 0 becomes 1. Unlike Step,
            // this notifies even when the value stays the same.
            Change(Math.Min(Math.Max(typed, Min), Max));
        }
        else
        {
            // Text that is no whole number, or is too large for an int, is replaced by the current
            // value.
            UpdateContents();
        }
    }

    private void Change(int value)
    {
        Value = value;
        // Runs before the notification, so that observers find the value and the controls already
        // up to date.
        UpdateContents();
        onValueChanged?.OnNext(value);
    }

    private void UpdateContents()
    {
        valueInputField.text = Value.ToString(CultureInfo.InvariantCulture);
        minButton.interactable = minusButton.interactable = Min < Value;
        maxButton.interactable = plusButton.interactable = Value < Max;
    }
}
