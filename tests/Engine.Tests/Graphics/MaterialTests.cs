/*
 * Draws one pixel with a material whose properties were never set, right after another material of
 * the same shader was given values and its native shader disposed of. The fresh one must read
 * zeros, which give black.
 */
using SkiaSharp;

namespace Engine.Tests.Graphics;

public class MaterialTests
{
    [Fact]
    public void A_property_that_was_never_set_is_zero_whatever_memory_held_before()
    {
        var shader = new Shader("Test/Red", """
            uniform float4 _Color;
            uniform float _Alpha;
            half4 main(float2 uv) { return half4(_Alpha, _Color.g, 0, 1); }
            """);
        using var texture = SKShader.CreateColor(SKColors.Black);
        using var surface = SKSurface.Create(new SKImageInfo(1, 1));
        using var paint = new SKPaint();

        // Whether the freed memory is used again is a matter of chance, so the pair is made 50
        // times.
        for (var i = 0; i < 50; i++)
        {
            var used = new Material(shader);
            used.SetFloat("_Alpha", 1);
            used.SetColor("_Color", Color.White);
            used.CreateShader(texture).Dispose();

            using var fresh = new Material(shader).CreateShader(texture);
            paint.Shader = fresh;
            surface.Canvas.DrawPaint(paint);
            using var pixels = surface.Snapshot();
            using var bitmap = SKBitmap.FromImage(pixels);
            Assert.Equal(new SKColor(0, 0, 0), bitmap.GetPixel(0, 0));
        }
    }
}
