/*
 * Takes two pictures through PatternTextureBuilder and a bundle's bytes, then shows the loaded
 * asset in a PatternImage on a test canvas. Screenshots during and after a change of pattern check
 * the cross-fade, and raycasts check which points take the pointer.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Modules.PatternTexture;
using Packer.Art;
using SkiaSharp;

namespace Packer.Tests.Art;

public sealed class PatternTextureTests
{
    [Fact]
    public void A_packed_picture_cross_fades_and_takes_the_pointer_on_opaque_pixels_only()
    {
        using var host = new TestHost();
        var packed = PatternTextureBuilder.Build([Picture("calm", SKColors.Red), Picture("cross", SKColors.Blue)]);
        var asset = Bundle.Open(new BundleWriter("staff").Add("a", packed).ToArray())!.Load<PatternTexture>("a");
        // The name is given with a folder and an extension, yet finds the picture called calm.
        var image = new PatternImage { PatternTexture = asset, CrossFade = true, PatternName = "Face/calm.png" };
        TestCanvas.Create(image);
        // Local y grows upwards, so the first point lies in the painted upper part and the second
        // in the empty lower one.
        var (painted, clear) = (At(-30, 40), At(30, -40));

        image.PatternName = "cross";
        host.StepSeconds(0.25);
        using var half = host.Screenshot();
        host.StepSeconds(0.5);
        using var done = host.Screenshot();

        // Red at half after a quarter of a second means a fade of about half a second, which the
        // next half second completes.
        Assert.Equal(0.5, half[painted].R, 0.1);
        Assert.Equal(new Color(0, 0, 1), done[painted]);
        Assert.Equal((image, null), (EventSystem.Current!.Raycast(painted), EventSystem.Current.Raycast(clear)));
        Assert.Equal(6, asset!.GetBlockCount());
        // A name that no picture has is reported as an error.
        host.ExpectErrors(() => image.PatternName = "none");

        Vector2 At(float x, float y) => image.Transform.LocalToScreen(new Vector2(x, y));
    }

    /// <summary>Two cells by two, with paint in the upper ones.</summary>
    private static Sprite Picture(string name, SKColor color) =>
        new(Texture.Draw(100, 128, canvas => canvas.DrawRect(0, 0, 100, 60, new SKPaint { Color = color })))
        {
            Name = name,
        };
}
