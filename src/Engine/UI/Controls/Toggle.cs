using R3;

namespace Engine;

/// <summary>On or off: a check box, or in a group a radio button or a tab.</summary>
public class Toggle : Control, IPointerClickHandler
{
    private readonly Subject<bool> valueChanged = new();
    private bool isOn;

    /// <summary>A write from code raises <see cref="ValueChanged"/> too, and works while inactive.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notifies: true);
    }

    public Observable<bool> ValueChanged => valueChanged;

    /// <summary>Its object is active exactly while the toggle is on.</summary>
    public Entity? OnMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    /// <summary>Its object is active exactly while the toggle is off.</summary>
    public Entity? OffMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            value?.Join(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notifies: false);

    /// <summary>The player cannot switch off the chosen one of a group, unless the group allows it.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable && !(isOn && Group is { AllowSwitchOff: false }))
        {
            IsOn = !isOn;
        }
    }

    internal void Set(bool value, bool notifies)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        ShowMarks();
        if (value)
        {
            Group?.SwitchOffOthers(this, notifies);
        }

        if (notifies)
        {
            valueChanged.OnNext(value);
        }
    }

    private void ShowMarks()
    {
        OnMark?.EnsureObject().SetActive(isOn);
        OffMark?.EnsureObject().SetActive(!isOn);
    }
}
