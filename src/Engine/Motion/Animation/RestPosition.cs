namespace Engine;

/// <summary>Remembers where an object belongs while clips displace it.</summary>
internal sealed class RestPosition : Component
{
    private const float Tolerance = 0.01f;

    private readonly float[] rest = new float[2];
    private readonly float[] offset = new float[2];

    public void Displace(int axis, float distance)
    {
        var position = Transform.AnchoredPosition;
        if (MathF.Abs(position[axis] - rest[axis] - offset[axis]) > Tolerance)
        {
            // A layout or the game has placed the object since the last sample.
            rest[axis] = position[axis];
        }

        offset[axis] = distance;
        position[axis] = rest[axis] + distance;
        Transform.AnchoredPosition = position;
    }
}
