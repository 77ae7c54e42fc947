namespace Orbelin.Client.Calc;

/// <summary>Percentages. All of it is single precision, dividing first: prices and damage depend on that.</summary>
public static class CalcUtility
{
    public static float ConvertToPercentage(float value) => value / 100f;

    /// <summary>The factor that is left after taking this percentage off.</summary>
    public static float ConvertToRate(float value) => (value / -100f) + 1f;

    /// <summary>Changes the value by a percentage of it, that change being cut to a whole number.</summary>
    public static float ScaleValue(float value, float scale) => value + GetShare(value, scale);

    public static float ScaleValue(float value, float upScale, float downScale) =>
        ScaleValue(value, upScale - downScale);

    /// <summary>Adds and takes off percentage points, without rounding.</summary>
    public static float ApplyValue(float value, float upValue, float downValue) => value + (upValue - downValue);

    /// <summary>That percentage of the value, cut toward zero.</summary>
    internal static int GetShare(float value, float percent) => (int)(ConvertToPercentage(percent) * value);

    internal static uint AddPercentage(uint amount, float percent) => amount + GetShareRoundedUp(amount, percent);

    /// <summary>Never less than 0.</summary>
    internal static uint SubtractPercentage(uint amount, float percent) =>
        amount - Math.Min(amount, GetShareRoundedUp(amount, percent));

    // 15 % of 100 comes to 16.
    private static uint GetShareRoundedUp(uint amount, float percent) =>
        (uint)MathF.Ceiling(ConvertToPercentage(percent) * amount);
}
