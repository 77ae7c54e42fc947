/*
 * Finds the two keys around a time and blends their values by the later key's ease; the float and
 * Color overloads only supply the blend.
 */
namespace Engine;

/// <summary>Reads curves: keyframes in order of time, level before the first and after the last.</summary>
public static class Keyframes
{
    public static float Evaluate(this IReadOnlyList<Keyframe<float>> keys, float time) =>
        keys.Evaluate(time, float.Lerp);

    public static Color Evaluate(this IReadOnlyList<Keyframe<Color>> keys, float time) =>
        keys.Evaluate(time, Color.Lerp);

    public static T Evaluate<T>(this IReadOnlyList<Keyframe<T>> keys, float time, Func<T, T, float, T> blend)
    {
        // Needs at least one key; an empty list throws.
        var previous = keys[0];
        for (var i = 1; i < keys.Count && time >= previous.Time; i++)
        {
            var next = keys[i];
            if (time < next.Time)
            {
                // The divisor is above zero, since the time is at or past the previous key and
                // before the next.
                var progress = (time - previous.Time) / (next.Time - previous.Time);
                return blend(previous.Value, next.Value, next.Ease.Evaluate(progress));
            }

            previous = next;
        }

        return previous.Value;
    }
}
