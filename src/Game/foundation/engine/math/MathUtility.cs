namespace Extensions;

public static class MathUtility
{
    public const float TwoPi = MathF.Tau;
    public const float HalfPi = MathF.PI / 2;
    public const float QuarterPi = MathF.PI / 4;

    public static float DegsToRads(float degs) => degs / 360 * TwoPi;

    /// <summary>Whether the value lies strictly between the two ends, given in either order.</summary>
    public static bool InRange(float start, float end, float val) =>
        start < end ? start < val && val < end : start > val && end < val;

    public static float Sigmoid(float input, float response) => 1 / (MathF.Exp(-input / response) + 1);

    /// <summary>The direction from the first point to the second, in degrees from -180 to 180.</summary>
    public static float GetAngle(Vector2 p1, Vector2 p2) => MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X) * 57.29578f;
}
