/*
 * Checks that sprites and atlases survive the trip through a bundle, and that broken pictures and
 * shaders are reported. Framed makes the sample sprite, red at the edge and green inside.
 */
using static Engine.Tests.UI.Widgets;

namespace Engine.Tests.Graphics;

public class AssetTests
{
    [Fact]
    public void Sprites_come_out_of_a_bundle_as_they_went_in()
    {
        using var host = Host();
        var framed = Framed(new Insets(1, 2, 3, 4), density: 2);
        var middle = new Sprite(framed.Texture) { Name = "middle", Rect = new Rect(20, 20, 20, 10) };
        var writer = new BundleWriter("art").Add("one", framed).Add("all", new SpriteAtlas([framed, middle]));
        var bundle = Bundle.Open(writer.ToArray())!;

        var sprite = bundle.Load<Sprite>("one")!;
        var atlas = bundle.Load<SpriteAtlas>("all")!;

        Assert.Equal((new Vector2(60), framed.Border, 120), (sprite.Size, sprite.Border, sprite.Texture.PixelWidth));
        // GetSprite gives a new sprite at each call, while the sprites of the atlas share one
        // texture.
        Assert.NotSame(atlas.GetSprite("middle"), atlas.GetSprite("middle"));
        Assert.Same(atlas.GetSprite("framed")!.Texture, atlas.GetSprite("middle")!.Texture);
        Assert.Null(atlas.GetSprite("absent"));
        Show(new Image { Sprite = atlas.GetSprite("middle") }.Stretched());
        using var screen = host.Screenshot();
        // The corner is green because the rectangle of the middle sprite leaves out the red frame.
        AssertNear(Green, screen.At(-195, 195));
    }

    [Fact]
    public void Bad_pictures_and_programs_are_reported()
    {
        using var host = Host();
        using var image = Framed().Texture.Decode();
        // Without its last 40 bytes the picture still has its beginning, so FromEncoded accepts it
        // and the error comes at Decode.
        var truncated = Texture.FromEncoded(image.Encode().ToArray()[..^40]);

        Assert.Throws<InvalidDataException>(() => Texture.FromEncoded([1, 2, 3]));
        Assert.Throws<ArgumentException>(() => new Shader("Broken", "half4 main("));
        host.ExpectErrors(() => truncated.Decode().Dispose());
    }
}
