/*
 * Turns linear progress into eased progress. Evaluate pins both ends and leaves the rest to
 * Between, which writes out the "in" curves and derives their mirrored forms through Out and
 * InOut. Results may leave the range from 0 to 1 on the way, as InBack dips to about -0.1.
 */
namespace Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const float FlashPeak = 0.6f;

    /// <summary>Maps progress to the share of the way covered: exactly 0 at 0 and exactly 1 at 1.</summary>
    public static float Evaluate(this Ease ease, float t) => t switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => Between(ease, t),
    };

    /// <summary>
    /// Leaves the exact ends to Evaluate: Step has no 1 here, and the elastic formula gives about
    /// 1.0005 at 1.
    /// </summary>
    private static float Between(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.Step => 0,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InQuint => t * t * t * t * t,
        Ease.OutQuint => Out(Ease.InQuint, t),
        Ease.InOutQuint => InOut(Ease.InQuint, t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t * 2.75f),
        Ease.InFlash => Ease.InQuad.Evaluate(t / FlashPeak),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    /// <summary>
    /// Runs the curve backwards and upside down: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(Ease easeIn, float t) => 1 - Between(easeIn, 1 - t);

    /// <summary>
    /// Each half covers half the way: InOutQuad at 0.75 is 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(Ease easeIn, float t) =>
        t < 0.5f ? Between(easeIn, 2 * t) / 2 : 1 - Between(easeIn, 2 - 2 * t) / 2;

    // A fall of unit length, then three hops, each half as long as the one before.
    private static float Bounce(float t) => t switch
    {
        < 1 => t * t,
        < 2 => Hop(t - 1.5f, 0.5f),
        < 2.5f => Hop(t - 2.25f, 0.25f),
        _ => Hop(t - 2.625f, 0.125f),
    };

    /// <summary>
    /// A parabola that is 1 at both ends of the hop; a half length of 0.5 dips to 0.75.
    /// </summary>
    private static float Hop(float fromTop, float halfLength) => 1 - halfLength * halfLength + fromTop * fromTop;
}
