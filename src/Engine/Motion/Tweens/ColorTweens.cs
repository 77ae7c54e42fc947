/*
 * Builds tweens that read their starting value when first shown, not when built, so a delayed or
 * sequenced fade sets out from the value of that moment and keeps it for later cycles.
 */
namespace Engine;

/// <summary>Fades. Each starts from the current value and dies with its target.</summary>
public static class ColorTweens
{
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.To(() => graphic.Alpha, a => graphic.Alpha = a, alpha, duration).LinkedTo(graphic);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).LinkedTo(group);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, color, duration).LinkedTo(graphic);
}
