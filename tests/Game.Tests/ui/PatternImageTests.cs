using System.IO.Compression;
using Modules.PatternTexture;

namespace Game.Tests.UI;

public sealed class PatternImageTests : HostedTests
{
    [Fact]
    public void A_cross_fade_lays_the_old_blocks_over_the_new_ones_and_fades_them_from_the_first_frame()
    {
        var image = new PatternImage { PatternTexture = Asset(), CrossFade = true, CrossFadeTime = 0.1f }.Sized(4, 2);
        image.PatternName = "smile";
        TestCanvas.Create(image);
        Host.Step();

        image.PatternName = "frown";
        var alphas = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            alphas.Add(FadingAlpha(image));
            Host.Step();
        }

        image.CrossFade = false;
        Host.Step();
        var shownWhileOff = FadingAlpha(image);
        image.CrossFade = true;
        Host.StepSeconds(0.1);

        Assert.Equal([5 / 6f, 4 / 6f, 3 / 6f], alphas, (x, y) => Math.Abs(x - y) < 0.01f);
        Assert.Equal((-1f, -1f), (shownWhileOff, FadingAlpha(image)));
        image.PatternName = "wide";
        Assert.Equal(12, image.Mesh.Vertices.Length);
    }

    [Fact]
    public void A_cross_fade_begun_inside_a_frame_takes_its_next_step_in_the_next_frame()
    {
        var image = new PatternImage { PatternTexture = Asset(), CrossFade = true, CrossFadeTime = 0.1f }.Sized(4, 2);
        image.PatternName = "smile";
        TestCanvas.Create(image);
        Host.Step();
        IDisposable? once = null;
        once = Frame.Every(FramePhase.Update, () =>
        {
            image.PatternName = "frown";
            once!.Dispose();
        });

        Host.Step();
        var first = FadingAlpha(image);
        Host.Step();

        Assert.Equal([5 / 6f, 4 / 6f], [first, FadingAlpha(image)], (x, y) => Math.Abs(x - y) < 0.01f);
    }

    [Fact]
    public void Clearing_the_name_after_a_new_asset_leaves_no_picture_to_come_back()
    {
        var image = new PatternImage { PatternTexture = Asset() }.Sized(4, 2);
        image.PatternName = "smile";
        TestCanvas.Create(image);

        image.PatternTexture = Asset();
        image.PatternName = null;
        image.Enabled = false;
        image.Enabled = true;

        Assert.Equal((null, null), (image.Current, image.PatternName));
    }

    [Theory]
    [InlineData(1, new[] { 2.5f, 0.5f, 2.5f, 1.5f, 3.5f, 0.5f, 0.5f, 0.5f }, new[] { true, true, false, false })]
    [InlineData(2, new[] { 4.5f, 0.5f, 5.5f, 1f }, new[] { true, false })]
    public void The_pointer_reads_the_alpha_map_in_the_image_s_own_units(int scale, float[] points, bool[] expected)
    {
        var image = new PatternImage { PatternTexture = Asset() }.Sized(4 * scale, 2 * scale);
        image.PatternName = "smile";
        TestCanvas.Create(image);
        Host.Step();
        var corner = image.Transform.Rect.Min;

        // The second block is opaque in its left column only, and the first has no alpha map at all. At its native
        // size the map is exact; drawn larger, the offset into a block is still read as that many of its pixels.
        var hits = points.Chunk(2)
            .Select(point => EventSystem.Current!.Raycast(
                image.Transform.LocalToScreen(corner + new Vector2(point[0], point[1]))) == image);

        Assert.Equal(expected, hits);
    }

    [Fact]
    public void A_point_on_the_edge_of_a_block_is_read_in_the_block_that_begins_there()
    {
        // Both cells show one block, opaque at its pixel (0, 1) only: read one pixel past a block's right edge, the
        // alpha map would give the first pixel of its next row.
        var image = ShowAlone(
            side: 2,
            new PatternData("edge", "", 0, 4, 2, 2, 1, [4, 4]),
            new PatternBlockData(0, 0, 2, 2, GZip([0b0100]), 4, IsAllTransparent: false),
            hasAlphaMap: true);
        Host.Step();
        var corner = image.Transform.Rect.Min;

        var hits = new[] { new Vector2(0.5f, 1.5f), new Vector2(2, 0.5f) }
            .Select(point => EventSystem.Current!.Raycast(image.Transform.LocalToScreen(corner + point)) == image);

        Assert.Equal([true, false], hits);
    }

    [Fact]
    public void A_cleared_name_or_a_new_asset_takes_the_picture_off_the_screen()
    {
        var image = new PatternImage { PatternTexture = Asset() }.Sized(4, 2);
        image.PatternName = "smile";
        TestCanvas.Create(image);
        var drawn = image.Mesh.Vertices.Length;

        image.PatternName = null;
        var cleared = image.Mesh.Vertices.Length;
        image.PatternName = "smile";
        _ = image.Mesh;
        image.PatternTexture = Asset();

        Assert.Equal((8, 0, 0), (drawn, cleared, image.Mesh.Vertices.Length));
    }

    [Fact]
    public void A_picture_without_a_name_is_neither_drawn_nor_measured_nor_looked_up()
    {
        var image = new PatternImage { PatternTexture = Asset() }.Sized(4, 2);
        TestCanvas.Create(image);

        image.PatternName = "Face/.png";

        Assert.NotNull(image.Current);
        var measured = image.Measure(Axis.Horizontal).Preferred;
        Assert.Equal((0, 0f, null), (image.Mesh.Vertices.Length, measured, image.GetPatternData("")));
    }

    [Fact]
    public void A_cell_is_drawn_from_its_top_left_corner_round_to_its_bottom_left()
    {
        var image = new PatternImage { PatternTexture = Asset() }.Sized(4, 2);
        image.PatternName = "smile";
        TestCanvas.Create(image);
        var corner = image.Transform.Rect.Min;

        var first = image.Mesh.Vertices[..4].ToArray().Select(vertex => (vertex.Position - corner, vertex.Uv));

        Assert.Equal(
            [(new Vector2(0, 2), new Vector2(0, 1)), (new Vector2(2, 2), new Vector2(0.25f, 1)),
                (new Vector2(2, 0), new Vector2(0.25f, 0)), (Vector2.Zero, Vector2.Zero)],
            first);
    }

    [Fact]
    public void A_block_s_far_corner_is_its_far_pixel_edge_over_the_texture_s_size()
    {
        // A block at (2, 6) of 32 × 10 pixels in a texture of 96 square, where adding the size over the texture to
        // the corner over the texture comes out a hair away from the far edge over the texture.
        var image = ShowAlone(
            side: 96,
            new PatternData("whole", "", 0, 32, 10, 1, 1, [1]),
            new PatternBlockData(2, 6, 32, 10, [], 1, IsAllTransparent: false),
            hasAlphaMap: false);
        float x = 2, y = 6, w = 32, h = 10, side = 96;

        var far = image.Mesh.Vertices[1].Uv;

        Assert.Equal(new Vector2((x + w) / side, (y + h) / side), far);
        Assert.NotEqual((x / side) + (w / side), far.X);
    }

    [Fact]
    public void An_asset_with_two_pictures_of_one_name_is_taken_and_fails_at_its_first_look_up()
    {
        var asset = new PatternTexture();
        PatternData[] pictures =
            [new("b", "", 0, 2, 2, 1, 1, [1]), new("a", "", 0, 2, 2, 1, 1, [1]), new("b", "", 0, 2, 2, 1, 1, [1])];

        asset.Set(Texture.White, TextureSizeType.PowerOf2, 2, 0, pictures, [Block(1, 0, [])], hasAlphaMap: false);

        Assert.Throws<ArgumentException>(() => asset.GetPatternData("a"));
        Assert.Equal((ushort)1, asset.GetBlockData("a", 0, 0)?.BlockId);
        asset.Set(Texture.White, TextureSizeType.PowerOf2, 2, 0, pictures[..2], [Block(1, 0, [])], false);
        Assert.Equal(["b", "a"], asset.GetAllPatternData().Select(picture => picture.TextureName));
    }

    /// <summary>The alpha of the quad that the old picture lays over the second cell; -1 when there is none.</summary>
    private static float FadingAlpha(PatternImage image) =>
        image.Mesh.Vertices is { Length: 12 } vertices ? vertices[8].Color.A : -1;

    /// <summary>
    /// Two pictures of two cells that differ in the second, a wider one and one without a name; each block 2 pixels
    /// square.
    /// </summary>
    private static PatternTexture Asset()
    {
        var asset = new PatternTexture();
        asset.Set(
            Texture.Draw(8, 2, canvas => canvas.Clear(0xFFFFFFFF)),
            TextureSizeType.MultipleOf4,
            2,
            0,
            [
                new PatternData("smile", "", 0, 4, 2, 2, 1, [1, 2]),
                new PatternData("frown", "", 0, 4, 2, 2, 1, [1, 3]),
                new PatternData("wide", "", 0, 6, 2, 3, 1, [1, 2, 3]),
                new PatternData("", "", 0, 4, 2, 2, 1, [1, 2]),
            ],
            [Block(1, 0, []), Block(2, 2, [0b0101]), Block(3, 4, [0b1111])],
            hasAlphaMap: true);
        return asset;
    }

    /// <summary>
    /// On a canvas, an image of the one picture of an asset of one block, in a white texture of the given side; the
    /// block is as wide as the picture's block size.
    /// </summary>
    private static PatternImage ShowAlone(int side, PatternData picture, PatternBlockData block, bool hasAlphaMap)
    {
        var asset = new PatternTexture();
        asset.Set(
            Texture.Draw(side, side, canvas => canvas.Clear(0xFFFFFFFF)),
            TextureSizeType.MultipleOf4,
            block.W,
            0,
            [picture],
            [block],
            hasAlphaMap);
        var image = new PatternImage { PatternTexture = asset }.Sized(picture.Width, picture.Height);
        image.PatternName = picture.TextureName;
        TestCanvas.Create(image);
        return image;
    }

    private static PatternBlockData Block(ushort id, int x, byte[] alpha) =>
        new(x, 0, 2, 2, alpha.Length == 0 ? [] : GZip(alpha), id, IsAllTransparent: false);

    private static byte[] GZip(byte[] bytes)
    {
        using var stream = new MemoryStream();
        using (var gzip = new GZipStream(stream, CompressionMode.Compress))
        {
            gzip.Write(bytes);
        }

        return stream.ToArray();
    }
}
