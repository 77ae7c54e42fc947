namespace Extensions;

public static class Vector2Extensions
{
    /// <summary>A missing element counts as 0.</summary>
    public static Vector2 ToVector2(this IEnumerable<float> values) =>
        new(values.ElementAtOrDefault(0), values.ElementAtOrDefault(1));

    public static Vector3 ToVector3(this Vector2 vector, float z) => new(vector, z);

    public static Vector3 ToVector3(this Vector2 vector) => new(vector, 0);

    public static float Cross(this Vector2 lhs, Vector2 rhs) => lhs.X * rhs.Y - lhs.Y * rhs.X;

    /// <summary>The vector turned a quarter anticlockwise.</summary>
    public static Vector2 Perp(this Vector2 src) => new(-src.Y, src.X);

    public static float Distance(this Vector2 lhs, Vector2 rhs) => Vector2.Distance(lhs, rhs);

    /// <inheritdoc cref="MathUtility.GetAngle"/>
    public static float Degrees(this Vector2 src, Vector2 vec) => MathUtility.GetAngle(src, vec);

    /// <summary>Turns anticlockwise by an angle in radians.</summary>
    public static Vector2 RotateAroundOrigin(this Vector2 src, float angle) =>
        src * MathF.Cos(angle) + src.Perp() * MathF.Sin(angle);

    public static float Length(this Vector2 src) => MathF.Sqrt(src.LengthSq());

    public static float LengthSq(this Vector2 src) => src.LengthSquared();

    /// <summary>1 when the other vector lies clockwise of this one, otherwise -1.</summary>
    public static int Sign(this Vector2 src, Vector2 vec) => src.Y * vec.X > src.X * vec.Y ? 1 : -1;

    public static Vector2 GetReverse(this Vector2 src) => -src;
}
