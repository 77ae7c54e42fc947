/*
 * Checks a float against a range; NaN or swapped ends give false.
 */
namespace Extensions;

public static class FloatExtensions
{
    /// <summary>Both ends are included.</summary>
    public static bool ValueInRange(this float value, float min, float max) => min <= value && value <= max;
}
