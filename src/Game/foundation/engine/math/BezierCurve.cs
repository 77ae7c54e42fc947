namespace Extensions;

/// <summary>A Bezier curve over up to 35 control points.</summary>
public sealed class BezierCurve
{
    public BezierCurve()
    {
    }

    public BezierCurve(Vector3[]? controlPoints) => ControlPoints = controlPoints;

    public Vector3[]? ControlPoints { get; set; }

    public static float Bernstein(int n, int i, float t) => Binomial(n, i) * MathF.Pow(t, i) * MathF.Pow(1 - t, n - i);

    public static float Binomial(int n, int k) => Factorial(n) / (Factorial(k) * Factorial(n - k));

    public static float Factorial(int a) => a < 2 ? 1 : Factorial(a - 1) * a;

    /// <summary>The first control point at time 0, the last at time 1; other times extrapolate.</summary>
    public Vector3 Evaluate(float time)
    {
        var points = ControlPoints ?? [];
        var n = points.Length - 1;
        return points.Select((point, i) => point * Binomial(n, i) * MathF.Pow(time, i) * MathF.Pow(1 - time, n - i))
            .Aggregate(Vector3.Zero, Vector3.Add);
    }
}
