using SkiaSharp;

namespace Packer.Art.Inking;

/// <summary>The colours that go with a flat colour: shadows lean towards violet, lights towards lamplight.</summary>
internal readonly record struct Tones(SKColor Ink, SKColor Shade, SKColor Light)
{
    private const float ShadowHue = 275;
    private const float LampHue = 55;

    /// <summary>Shade and light are glazes, so that they also fall on what is painted over the colour.</summary>
    public static Tones Of(SKColor colour)
    {
        colour.ToHsv(out var hue, out var saturation, out var value);
        hue = saturation < 4 ? 240 : hue;
        var rich = Math.Min(100, saturation + 30);
        return new Tones(
            SKColor.FromHsv(Towards(hue, ShadowHue, 24), Math.Clamp(rich, 50, 78), 9 + (value * 0.25f)),
            SKColor.FromHsv(Towards(hue, ShadowHue, 22), rich, value * 0.62f, 92),
            SKColor.FromHsv(Towards(hue, LampHue, 14), saturation * 0.45f, Math.Min(100, value + 42), 170));
    }

    public static SKColor Parse(string? colour) => colour is ['#', ..] && SKColor.TryParse(colour, out var parsed)
        ? parsed
        : throw new FormatException($"A cel needs a colour such as #c84, not \"{colour}\".");

    public SKColor Named(string name) => name switch
    {
        "ink" => Ink,
        "shade" => Shade,
        "light" => Light,
        _ => throw new FormatException($"art:tone is ink, shade or light, not \"{name}\"."),
    };

    // Yellows go round by red: by green, their shadows would turn muddy.
    private static float Towards(float hue, float target, float most)
    {
        var turn = ((target - hue + 540) % 360) - 180;
        return (hue + Math.Clamp(turn, -most, most) + 360) % 360;
    }
}
