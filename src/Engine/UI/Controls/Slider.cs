namespace Engine;

/// <summary>A value between two limits. When it is not interactable it serves as a gauge.</summary>
public class Slider : TrackControl
{
    public float MinValue
    {
        get;
        set => SetShown(ref field, value);
    }

    public float MaxValue
    {
        get;
        set => SetShown(ref field, value);
    } = 1;

    public bool WholeNumbers
    {
        get;
        set => SetShown(ref field, value);
    }

    /// <summary>It is stretched over its parent, from the start of the track as far as the value.</summary>
    public Entity? Fill
    {
        get;
        set => SetShown(ref field, value);
    }

    /// <summary>The value as a fraction of its range.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    private protected override float Constrain(float wanted) =>
        Math.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, MinValue, Math.Max(MinValue, MaxValue));

    private protected override void Show()
    {
        Cover(Fill, 0, NormalizedValue);
        Span(Handle, NormalizedValue, NormalizedValue);
    }

    private protected override void MoveTo(float fraction) => NormalizedValue = fraction;
}
