namespace Modules.UI.Layout;

/// <summary>Lets its object grow with its content, up to a height.</summary>
public sealed class ContentSizeFitterMaxHeight() : ContentSizeFitterMax(Axis.Vertical)
{
    public float MaxHeight
    {
        get => Max;
        set => Max = value;
    }
}
