namespace Engine;

/// <summary>Angles in degrees, counter-clockwise from the right.</summary>
internal static class Angles
{
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>Turns a vector by the angle of a unit direction.</summary>
    public static Vector2 Turn(Vector2 vector, Vector2 direction) =>
        new(vector.X * direction.X - vector.Y * direction.Y, vector.X * direction.Y + vector.Y * direction.X);
}
