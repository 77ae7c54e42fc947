namespace Engine;

/// <summary>The path of a shake: from rest through a few swings to opposite sides, and back to rest.</summary>
internal sealed class Shake
{
    private readonly Vector2[] points;

    public Shake(int swings, float strength, float randomness, bool fadeOut)
    {
        points = new Vector2[swings + 2];
        var degrees = new FloatRange(0, 360).Draw(Random.Shared);
        for (var i = 0; i < swings; i++)
        {
            var reach = fadeOut ? strength * (swings - i) / swings : strength;
            points[i + 1] = Angles.Direction(degrees) * reach;
            degrees += 180 + new FloatRange(-randomness, randomness).Draw(Random.Shared);
        }
    }

    public Vector2 OffsetAt(float progress)
    {
        var along = Math.Clamp(progress, 0, 1) * (points.Length - 1);
        var leg = Math.Min((int)along, points.Length - 2);
        return Vector2.Lerp(points[leg], points[leg + 1], along - leg);
    }
}
