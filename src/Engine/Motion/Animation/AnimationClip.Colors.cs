namespace Engine;

public sealed partial class AnimationClip
{
    /// <summary>Fades the object and everything below it, through a canvas group that is added if need be.</summary>
    public AnimationClip Alpha(params Keyframe<float>[] keys) =>
        Track((owner, alpha) => owner.GetOrAddComponent<CanvasGroup>().Alpha = alpha, float.Lerp, keys);

    /// <summary>Colours the object's own graphic.</summary>
    public AnimationClip Color(params Keyframe<Color>[] keys) =>
        Track((owner, color) => owner.GetComponent<Graphic>()?.Color = color, Engine.Color.Lerp, keys);

    public AnimationClip FadeIn(float duration) => Alpha((0, 0), (duration, 1, Ease.OutQuad));

    public AnimationClip FadeOut(float duration) => Alpha((0, 1), (duration, 0, Ease.InQuad));
}
