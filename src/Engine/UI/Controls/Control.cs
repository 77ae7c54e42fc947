namespace Engine;

/// <summary>What the player operates. Its target graphic shows hover, press and being disabled.</summary>
public abstract class Control
    : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private const float FadeSeconds = 0.08f;

    private static readonly ControlLooks<Color> DefaultTints =
        new(Color.White, new Color(0.92f, 0.92f, 0.92f), new Color(0.76f, 0.76f, 0.76f), Color.Gray);

    private bool isHovered;
    private ControlState? shownState;
    private Color fadeStart;
    private float fade = 1;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether it is interactable itself and no canvas group forbids it.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(IsAttached ? Owner : null);

    /// <summary>What shows the state: unless it is given, the graphic on the control's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => field ?? DefaultTarget;
        set;
    }

    /// <summary>Without them the target's tint is left alone.</summary>
    public ControlLooks<Color>? Tints { get; set; } = DefaultTints;

    /// <summary>For a target that is an image; a state without a sprite shows the image's own.</summary>
    public ControlLooks<Sprite?>? Sprites { get; set; }

    public ControlState State =>
        !IsInteractable ? ControlState.Disabled
        : IsPressed ? ControlState.Pressed
        : isHovered ? ControlState.Hovered
        : ControlState.Normal;

    protected virtual Graphic? DefaultTarget => IsAttached ? GetComponent<Graphic>() : null;

    /// <summary>Whether the pointer went down on it and has not come up.</summary>
    protected bool IsHeld { get; private set; }

    protected virtual bool IsPressed => IsHeld && isHovered;

    public void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public void OnPointerExit(PointerEvent pointer) => isHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => IsHeld = isHovered = true;

    public virtual void OnPointerUp(PointerEvent pointer) => IsHeld = false;

    protected override void OnEnable() => ShowState();

    protected override void OnLateUpdate() => ShowState();

    protected override void OnDisable() => (isHovered, IsHeld, shownState) = (false, false, null);

    private void ShowState()
    {
        var state = State;
        if ((state == shownState && fade >= 1) || TargetGraphic is not { } target)
        {
            return;
        }

        if (state != shownState)
        {
            (fade, fadeStart, shownState) = (shownState is null ? 1 : 0, target.Tint, state);
        }

        fade = Math.Min(1, fade + Time.UnscaledDelta / FadeSeconds);
        if (Tints is not null)
        {
            target.Tint = fade < 1 ? Color.Lerp(fadeStart, Tints[state], fade) : Tints[state];
        }

        if (Sprites is not null && target is Image image)
        {
            image.OverrideSprite = Sprites[state];
        }
    }
}
