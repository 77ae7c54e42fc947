namespace Engine;

/// <summary>
/// A value at a time, and the ease by which it is reached from the key before. Written as a tuple:
/// <c>(0.2f, 1)</c> or <c>(0.2f, 1, Ease.OutBack)</c>.
/// </summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Keyframe<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe<T>((float Time, T Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}
