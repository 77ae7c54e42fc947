namespace Engine;

public sealed partial class AnimationClip
{
    public AnimationClip Float(Action<float> set, params Keyframe<float>[] keys) =>
        Track((_, value) => set(value), float.Lerp, keys);

    public AnimationClip Scale(params Keyframe<float>[] keys) =>
        Track((owner, scale) => owner.Transform.LocalScale = new Vector2(scale), float.Lerp, keys);

    public AnimationClip ScaleX(params Keyframe<float>[] keys) =>
        Track((owner, x) => owner.Transform.LocalScale = owner.Transform.LocalScale with { X = x }, float.Lerp, keys);

    public AnimationClip ScaleY(params Keyframe<float>[] keys) =>
        Track((owner, y) => owner.Transform.LocalScale = owner.Transform.LocalScale with { Y = y }, float.Lerp, keys);

    /// <summary>Degrees, counter-clockwise.</summary>
    public AnimationClip Rotation(params Keyframe<float>[] keys) =>
        Track((owner, degrees) => owner.Transform.LocalRotation = degrees, float.Lerp, keys);

    /// <summary>Sets the anchored position itself; <see cref="X"/> and <see cref="Y"/> usually serve better.</summary>
    public AnimationClip Position(params Keyframe<Vector2>[] keys) =>
        Track((owner, position) => owner.Transform.AnchoredPosition = position, Vector2.Lerp, keys);

    /// <summary>Moves the object to the right of where it rests, wherever its layout has put that.</summary>
    public AnimationClip X(params Keyframe<float>[] keys) =>
        Track((owner, x) => owner.GetOrAddComponent<RestPosition>().Displace(0, x), float.Lerp, keys);

    /// <summary>Moves the object above where it rests, wherever its layout has put that.</summary>
    public AnimationClip Y(params Keyframe<float>[] keys) =>
        Track((owner, y) => owner.GetOrAddComponent<RestPosition>().Displace(1, y), float.Lerp, keys);

    public AnimationClip Active(params Keyframe<bool>[] keys) =>
        Track((owner, active) => owner.SetActive(active), (held, _, _) => held, keys);

    /// <summary>Keeps the object off until <paramref name="time"/>.</summary>
    public AnimationClip ActiveFrom(float time) => Active((time, false), (time, true));

    public AnimationClip ActiveBetween(float from, float to) => Active((from, false), (from, true), (to, false));

    /// <summary>Starts the object's particle systems, and those below it.</summary>
    public AnimationClip Particles(float time = 0) => Call<ParticleSystem>(time, system => system.Restart());

    /// <summary>Grows to full size, a little beyond and back.</summary>
    public AnimationClip PopIn(float duration, float from = 0) => Scale((0, from), (duration, 1, Ease.OutBack));

    /// <summary>Glides to rest from an offset.</summary>
    public AnimationClip SlideIn(float duration, float x = 0, float y = 0) =>
        X((0, x), (duration, 0, Ease.OutCubic)).Y((0, y), (duration, 0, Ease.OutCubic));
}
