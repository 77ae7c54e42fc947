namespace Engine;

/// <summary>Moves, turns and shakes. Each starts from the current value and dies with its target.</summary>
public static class TransformTweens
{
    /// <summary>Moves the anchored position.</summary>
    public static Tween MoveTo(this RectTransform rect, Vector2 position, float duration) =>
        Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, duration)
            .LinkedTo(rect.Owner);

    /// <summary>Moves the local x alone; with <paramref name="snap"/>, in whole units.</summary>
    public static Tween MoveLocalXTo(this RectTransform rect, float x, float duration, bool snap = false) =>
        Tween.To(
            () => rect.LocalPosition.X,
            value => rect.LocalPosition = rect.LocalPosition with { X = snap ? MathF.Round(value) : value },
            x,
            duration).LinkedTo(rect.Owner);

    public static Tween MoveLocalYTo(this RectTransform rect, float y, float duration) =>
        Tween.To(
            () => rect.LocalPosition.Y,
            value => rect.LocalPosition = rect.LocalPosition with { Y = value },
            y,
            duration).LinkedTo(rect.Owner);

    public static Tween ScaleTo(this RectTransform rect, Vector2 scale, float duration) =>
        Tween.To(() => rect.LocalScale, s => rect.LocalScale = s, scale, duration).LinkedTo(rect.Owner);

    public static Tween ScaleTo(this RectTransform rect, float scale, float duration) =>
        rect.ScaleTo(new Vector2(scale), duration);

    public static Tween RotateTo(this RectTransform rect, float degrees, float duration) =>
        Tween.To(() => rect.LocalRotation, r => rect.LocalRotation = r, degrees, duration).LinkedTo(rect.Owner);

    /// <summary>Shakes the anchored position and ends where it began.</summary>
    /// <param name="strength">The reach of the first swing, in units.</param>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">How many degrees a swing may stray from straight back.</param>
    public static Tween Shake(
        this RectTransform rect,
        float duration,
        float strength,
        int vibrato = 10,
        float randomness = 90,
        bool fadeOut = true)
    {
        var shake = new Shake(Math.Max(2, (int)MathF.Round(vibrato * duration)), strength, randomness, fadeOut);
        var tween = new ValueTween<Vector2>(
            () => rect.AnchoredPosition,
            position => rect.AnchoredPosition = position,
            duration,
            (rest, t) => rest + shake.OffsetAt(t));
        return tween.WithEase(Ease.Linear).LinkedTo(rect.Owner);
    }
}
