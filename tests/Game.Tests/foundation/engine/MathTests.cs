using Extensions;

namespace Game.Tests.Foundation;

public sealed class MathTests
{
    [Fact]
    public void A_curve_runs_from_its_first_point_to_its_last()
    {
        var curve = new BezierCurve([new(0, 0, 1), new(0, 8, 1), new(8, 8, 1), new(8, 0, 1)]);

        Assert.Equal([new(0, 0, 1), new(4, 6, 1), new(8, 0, 1)], new[] { 0, 0.5f, 1 }.Select(curve.Evaluate));
        Assert.Equal(Vector3.Zero, new BezierCurve().Evaluate(0.5f));
    }

    [Fact]
    public void Angles_run_anticlockwise()
    {
        var turned = new Vector2(2, 1).RotateAroundOrigin(MathUtility.DegsToRads(90));

        Assert.Equal(0, turned.Distance(new Vector2(-1, 2)), tolerance: 1e-5);
        Assert.Equal(135, Vector2.One.Degrees(new Vector2(0, 2)), tolerance: 1e-4);
        Assert.Equal((1, -1), (turned.Sign(Vector2.One), Vector2.One.Sign(Vector2.One)));
    }

    [Fact]
    public void Missing_components_count_as_zero() => Assert.Equal(new Vector2(3, 0), new[] { 3f }.ToVector2());
}
