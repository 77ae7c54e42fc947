/*
 * Pins the results of the curve, angle, range and vector helpers on small inputs that can be
 * checked by hand.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class MathTests
{
    [Fact]
    public void A_curve_runs_from_its_first_point_to_its_last()
    {
        var curve = new BezierCurve([new(0, 0, 1), new(0, 8, 1), new(8, 8, 1), new(8, 0, 1)]);

        // At 0.5 the four points weigh 1/8, 3/8, 3/8 and 1/8, so x = 3 + 1 = 4 and y = 3 + 3 = 6.
        Assert.Equal([new(0, 0, 1), new(4, 6, 1), new(8, 0, 1)], new[] { 0, 0.5f, 1 }.Select(curve.Evaluate));
        Assert.Equal(Vector3.Zero, new BezierCurve().Evaluate(0.5f));
    }

    [Fact]
    public void Angles_run_anticlockwise()
    {
        var turned = new Vector2(2, 1).RotateAroundOrigin(MathUtility.DegsToRads(90));

        Assert.Equal(0, turned.Distance(new Vector2(-1, 2)), tolerance: 1e-5);
        // The angle is that of the direction from the first point to the second, here (-1, 1), and
        // not the 45 degrees between the two vectors.
        Assert.Equal(135, Vector2.One.Degrees(new Vector2(0, 2)), tolerance: 1e-4);
        // A vector against itself gives -1, not 0.
        Assert.Equal((1, -1), (turned.Sign(Vector2.One), Vector2.One.Sign(Vector2.One)));
    }

    [Theory]
    [InlineData(5, 1, 3, true)]
    [InlineData(1, 5, 5, false)]
    [InlineData(5, 1, 5, false)]
    [InlineData(2, 2, 2, false)]
    public void A_range_leaves_out_both_of_its_ends_in_either_order(float start, float end, float val, bool inside)
    {
        Assert.Equal(inside, MathUtility.InRange(start, end, val));
        // ValueInRange counts its ends as inside, so 5 lies in 1 to 5 here although InRange leaves
        // it out.
        Assert.True(val.ValueInRange(Math.Min(start, end), Math.Max(start, end)));
    }

    [Fact]
    public void A_length_is_the_root_of_its_squares() =>
        Assert.Equal((5, 25), (Vector2Extensions.Length(new Vector2(3, -4)), new Vector2(3, -4).LengthSq()));

    [Fact]
    public void Missing_components_count_as_zero() =>
        Assert.Equal(
            (new Vector2(3, 0), new Vector3(1, 2, 0)),
            (new[] { 3f }.ToVector2(), new[] { 1f, 2f }.ToVector3()));
}
