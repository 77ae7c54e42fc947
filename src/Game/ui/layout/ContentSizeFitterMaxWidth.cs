namespace Modules.UI.Layout;

/// <summary>Lets its object grow with its content, up to a width.</summary>
public sealed class ContentSizeFitterMaxWidth() : ContentSizeFitterMax(Axis.Horizontal)
{
    public float MaxWidth
    {
        get => Max;
        set => Max = value;
    }
}
