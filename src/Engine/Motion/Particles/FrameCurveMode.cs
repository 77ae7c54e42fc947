/*
 * Tells which kind of value a FrameCurve holds; a default one is Constant.
 */
namespace Engine;

public enum FrameCurveMode
{
    Constant,
    Curve,
    TwoCurves,
    TwoConstants,
}
