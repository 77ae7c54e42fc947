namespace Engine;

/// <summary>A value from 0 to 1, with a handle as long as the part of the content that is in view.</summary>
public class Scrollbar : TrackControl
{
    private float grip;

    /// <summary>The part of the content that is in view, from 0 to 1.</summary>
    public float Size
    {
        get;
        set => SetShown(ref field, Math.Clamp(value, 0, 1));
    } = 0.2f;

    /// <summary>The least part of the track that the handle takes, so that a long list leaves one to grab.</summary>
    public float MinSize
    {
        get;
        set => SetShown(ref field, value);
    } = 0.08f;

    private float HandleSize => Math.Max(Size, MinSize);

    private float HandleStart => Value * (1 - HandleSize);

    private protected override float Constrain(float wanted) => Math.Clamp(wanted, 0, 1);

    private protected override void Show() => Cover(Handle, HandleStart, HandleStart + HandleSize);

    // A press beside the handle brings its middle to the pointer.
    private protected override void Grab(float fraction)
    {
        var along = fraction - HandleStart;
        grip = along >= 0 && along <= HandleSize ? along : HandleSize / 2;
    }

    private protected override void MoveTo(float fraction)
    {
        if (HandleSize < 1)
        {
            Value = (fraction - grip) / (1 - HandleSize);
        }
    }
}
