namespace Engine;

/// <summary>The words of a template for an object's place in a layout. An axis left out stays as it is.</summary>
public static class LayoutComposition
{
    /// <summary>Exactly this size, inside a layout group or not.</summary>
    public static T Fixed<T>(this T entity, float? width = null, float? height = null)
        where T : Entity => entity.Asking(element =>
        {
            if (width is { } across)
            {
                (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (across, across, 0);
                element.Transform.SetSize(Axis.Horizontal, across);
            }

            if (height is { } down)
            {
                (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (down, down, 0);
                element.Transform.SetSize(Axis.Vertical, down);
            }
        });

    public static T AtLeast<T>(this T entity, float? width = null, float? height = null)
        where T : Entity => entity.Asking(element =>
            (element.MinWidth, element.MinHeight) = (width ?? element.MinWidth, height ?? element.MinHeight));

    public static T Preferring<T>(this T entity, float? width = null, float? height = null)
        where T : Entity => entity.Asking(element =>
        {
            element.PreferredWidth = width ?? element.PreferredWidth;
            element.PreferredHeight = height ?? element.PreferredHeight;
        });

    /// <summary>Takes a share of the room that is left over, and is the first to give way when there is none.</summary>
    public static T Flexible<T>(this T entity, float? width = null, float? height = null)
        where T : Entity => entity.Asking(element =>
        {
            element.FlexibleWidth = width ?? element.FlexibleWidth;
            element.FlexibleHeight = height ?? element.FlexibleHeight;
        });

    public static T IgnoringLayout<T>(this T entity)
        where T : Entity => entity.Asking(element => element.IgnoreLayout = true);

    /// <summary>Sizes itself to its content, where no layout group does that for it.</summary>
    public static T Fitted<T>(this T entity, bool width = true, bool height = true)
        where T : Entity => entity.With(new ContentSizeFitter
        {
            HorizontalFit = width ? FitMode.PreferredSize : FitMode.Unconstrained,
            VerticalFit = height ? FitMode.PreferredSize : FitMode.Unconstrained,
        });

    private static T Asking<T>(this T entity, Action<LayoutElement> change)
        where T : Entity
    {
        change(entity.EnsureObject().GetOrAddComponent<LayoutElement>());
        return entity;
    }
}
