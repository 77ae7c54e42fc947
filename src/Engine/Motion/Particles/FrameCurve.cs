namespace Engine;

/// <summary>A place in a texture sheet, from 0 to 1: a number, a range <c>(0, 1)</c> or curves over life.</summary>
public readonly record struct FrameCurve(
    FrameCurveMode Mode,
    FloatRange Range = default,
    Keyframe<float>[]? Curve = null,
    Keyframe<float>[]? CurveMin = null)
{
    public static implicit operator FrameCurve(float constant) => new(FrameCurveMode.Constant, constant);

    public static implicit operator FrameCurve((float Min, float Max) range) => new(FrameCurveMode.TwoConstants, range);

    public static FrameCurve Of(params Keyframe<float>[] keys) => new(FrameCurveMode.Curve, Curve: keys);
}
