/*
 * Draws small SVG files and checks what ArtLibrary makes of them: which resources come from which
 * folder, what a drawing depends on, how its pixels look, and how faults are worded. Tests fill a
 * fresh ArtFolder, then either render it whole and sample pixels, or open an ArtLibrary on it to
 * ask about sources and sprites. The last test uses the shipped art instead.
 */
using Engine;
using Packer.Art;
using SkiaSharp;
using static Packer.Tests.Art.ArtFolder;

namespace Packer.Tests.Art;

public sealed class ArtLibraryTests : IDisposable
{
    private readonly ArtFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Folders_become_pictures_patterns_and_atlases()
    {
        // The files are added out of order on purpose of the result below: sources follow the
        // order of folders, and button comes before panel. The drawing under parts yields no
        // source, and the staff backdrop appears in the thumbnail atlas alone, while 101 yields a
        // pattern as well.
        folder.Add("staff/101.svg").Add("staff/backdrop/Background.svg").Add("scenes/bg_shop.svg")
            .Add("builtin/Skin/panel.svg").Add("builtin/Skin/button.svg").Add("parts/deep/hand.svg");

        var sources = new ArtLibrary(folder.Root).Sources.Select(source =>
            $"{source.Kind} {source.ResourcePath}: {string.Join(' ', source.Pictures.Select(one => one.Name))}");

        Assert.Equal(
            [
                "Atlas Art/Skin: button panel",
                "Picture Contents/Background/bg_shop.png: bg_shop",
                "Pattern Contents/GuildStaff/FullBody/101/101.asset: default",
                "Atlas Contents/GuildStaff/Thumbnail/GuildStaffThumbnail.spriteatlasv2: 101 Background",
            ],
            sources);
    }

    [Fact]
    public void A_source_depends_on_what_its_parts_refer_to_and_on_nothing_else()
    {
        // The chain has two links: a.svg uses lamp.svg, whose fill points to gold.svg by a path
        // relative to the lamp's own folder, not to the scene's.
        folder.Add("scenes/a.svg", """<use href="../parts/lamp.svg#lamp"/>""")
            .Add("parts/lamp.svg", """<rect id="lamp" fill="url(metals/gold.svg#gold)"/>""")
            .Add("parts/metals/gold.svg")
            .Add("parts/unused.svg");
        var library = new ArtLibrary(folder.Root);

        var files = library.DependenciesOf(library.Sources.Single()).Select(Path.GetFileName);

        // The drawing itself counts among its dependencies.
        Assert.Equal(["lamp.svg", "gold.svg", "a.svg"], files);
    }

    [Fact]
    public void Each_use_of_a_part_paints_it_and_its_gradient_in_its_own_palette()
    {
        const string Flag = """
            <linearGradient id="cloth"><stop stop-color="var(--dye)"/><stop offset="1" stop-color="var(--dye)"/>
            </linearGradient><rect id="flag" width="30" height="100" fill="url(#cloth)"/>
            """;
        // The part's root gives red as the default dye. The first use keeps it, the second
        // overrides it on the use element, and the third takes green from the group around it, so
        // a caller's value outranks the root's. The third also names the file without an id and
        // gets the whole drawing.
        folder.Add("parts/flag.svg", Flag, """style="--dye: #f00" """).Add("scenes/a.svg", """
            <use href="../parts/flag.svg#flag"/>
            <use href="../parts/flag.svg#flag" x="30" style="--dye: #00f"/>
            <g style="--dye: #0f0"><use href="../parts/flag.svg" transform="translate(60)"/></g>
            """);

        var image = folder.Render().Single().Image;

        // The flags are 30 units wide and start at 0, 30 and 60, so 15, 45 and 75 are their
        // middles. A gradient kept from the first use would paint all three red.
        Assert.Equal(SKColors.Red, Pixel(image, 15, 9));
        Assert.Equal(SKColors.Blue, Pixel(image, 45, 9));
        Assert.Equal(SKColors.Lime, Pixel(image, 75, 9));
    }

    [Fact]
    public void A_thumbnail_is_the_marked_square()
    {
        // The red covers x from 50 to 75, which is the left half of the marked square.
        folder.Add("characters/1.svg", $"""{Thumbnail}<rect x="50" y="50" width="25" height="50" fill="#f00"/>""");

        // A character yields two pictures here, and the thumbnail is the second.
        var thumbnail = folder.Render()[1].Image;

        Assert.Equal(SKColors.Red, Pixel(thumbnail, 2, 2));
        // Two pixels past the middle keeps clear of the smoothed edge.
        Assert.Equal(0, Pixel(thumbnail, thumbnail.Width / 2 + 2, 2).Alpha);
    }

    [Fact]
    public void A_sprite_keeps_its_size_and_border_in_units_at_any_density()
    {
        // At density 3 the 100 units become 300 pixels, while size and border stay in units; a
        // border scaled along with the texture would read 3, 6, 9, 12.
        folder.Add("builtin/Skin/panel.svg", rootAttributes: """art:slice="1 2 3 4" art:density="3" """);
        var library = new ArtLibrary(folder.Root);

        var sprite = library.SpritesOf(library.Sources.Single()).Single();

        Assert.Equal(("panel", 100, 300), (sprite.Name, sprite.Size.X, sprite.Texture.PixelWidth));
        Assert.Equal(new Insets(1, 2, 3, 4), sprite.Border);
    }

    /// <summary>
    /// The mirroring sends x to 100 - x and the half turn does so for y too, so the square from 20
    /// to 80 lands on itself and the same pixels can be checked in all cases. Light that turned
    /// with the shape would put the shade in the wrong corner.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("translate(100) scale(-1 1)")]
    [InlineData("rotate(180 50 50)")]
    public void A_cel_is_outlined_and_lit_from_the_upper_left_however_it_is_turned(string transform)
    {
        folder.Add("scenes/a.svg", $"""
            <g art:cel="12" transform="{transform}">
              <rect x="20" y="20" width="60" height="60" fill="#e84"/><rect y="45" width="100" height="9" fill="#00f"/>
            </g>
            """);

        var image = folder.Render().Single().Image;

        // Just inside the upper left corner the fill is unchanged, with red at 0xEE, or 238.
        Assert.Equal(new SKColor(0xFFEE8844), Pixel(image, 23, 23));
        // The lower right corner is in shade, so its red falls below 238.
        Assert.InRange(Pixel(image, 77, 77).Red, 150, 220);
        // One unit beyond the square's right edge lies the dark outline.
        Assert.InRange(Pixel(image, 81, 30).Red, 40, 100);
        Assert.Equal(SKColors.Blue, Pixel(image, 50, 50));
        // The blue band starts at x 0, yet nothing shows at x 10: it is clipped to the square.
        Assert.Equal(0, Pixel(image, 10, 50).Alpha);
    }

    [Fact]
    public void A_brush_stroke_tapers_and_casts_its_shadow_only_on_cels()
    {
        // The stroke runs along y 30 and narrows from 40 units to 0. With an even taper it is 36
        // wide at x 10 and reaches down to y 48, but 12 wide at x 70 and reaches only y 36.
        folder.Add("scenes/a.svg", """
            <rect width="40" height="100" fill="#fff" art:cel="0"/>
            <path d="M0,30 H100" fill="#f00" art:brush="40 0" art:cel="0" art:line="0" art:cast="20"/>
            """);

        var image = folder.Render().Single().Image;

        Assert.Equal(SKColors.Red, Pixel(image, 10, 44));
        // This point is below the narrowed stroke but within 20 units of it, where a shadow would
        // fall; it stays clear because the white cel ends at x 40.
        Assert.Equal(0, Pixel(image, 70, 44).Alpha);
        // At x 20 the stroke ends near y 46, so y 58 is in its shadow on the white cel, and y 90
        // is beyond it.
        Assert.InRange(Pixel(image, 20, 58).Green, 150, 230);
        Assert.Equal(SKColors.White, Pixel(image, 20, 90));
    }

    [Fact]
    public void Haze_tints_its_own_layer_and_spares_the_lights_in_it()
    {
        // The red gradient is used both inside and outside the hazy group, so a tint stored with
        // the gradient would leak into the last strip.
        folder.Add("scenes/a.svg", """
            <linearGradient id="red"><stop stop-color="#f00"/><stop offset="1" stop-color="#f00"/></linearGradient>
            <g art:haze="#00f 0.2">
              <rect width="20" height="100" fill="#f00"/>
              <rect x="20" width="20" height="100" fill="url(#red)"/>
              <rect x="40" width="20" height="100" fill="#f00" art:haze="none"/>
            </g>
            <rect x="60" width="20" height="100" fill="url(#red)"/>
            """);

        var image = folder.Render().Single().Image;

        // One fifth blue over red: 255 * 0.8 is 204, or CC, and 255 * 0.2 is 51, or 33.
        SKColor hazy = new(0xFFCC0033);
        Assert.Equal((hazy, hazy), (Pixel(image, 10, 9), Pixel(image, 30, 9)));
        Assert.Equal((SKColors.Red, SKColors.Red), (Pixel(image, 50, 9), Pixel(image, 70, 9)));
    }

    /// <summary>
    /// The enemy fills a quarter of its picture and still gets no warning, since the check depends
    /// on the folder.
    /// </summary>
    [Theory]
    [InlineData("boards/101001.svg", "<rect width='90' height='100'/>", "10 pixels wide empty along its right edge")]
    [InlineData("scenes/a.svg", "<rect y='4' width='100' height='96'/>", "4 pixels wide empty along its top edge")]
    [InlineData("dungeons/a.svg", "<rect width='100' height='100'/>", null)]
    [InlineData("enemies/a.svg", "<rect width='50' height='50'/>", null)]
    public void A_picture_shown_edge_to_edge_is_warned_of_an_empty_strip(string file, string body, string? warning)
    {
        folder.Add(file, body);
        var library = new ArtLibrary(folder.Root);
        var source = library.Sources.First(each => each.Kind == ArtKind.Picture);

        var warnings = ArtLibrary.CoverageWarnings(source, library.SpritesOf(source)).Select(each => each.ToString());

        // What follows the semicolon in a warning is left out of the comparison.
        Assert.Equal(warning is null ? [] : [$"art/{file}: The drawing leaves a strip {warning}"],
            warnings.Select(each => each.Split(';')[0]));
    }

    [Theory]
    [InlineData("scenery/a.svg", "", "scenery/a.svg: No resource is made from this folder")]
    [InlineData("armor/1.svg", "", "weapons/1.svg: Its place in Contents/Equipment/Thumbnail/EquipmentThumbnail")]
    [InlineData("characters/1.svg", "", "characters/1.svg: The drawing needs a <view id=\"thumbnail\"")]
    [InlineData("scenes/a.svg", "<g>", "scenes/a.svg, line 4: ")]
    [InlineData("scenes/a.svg", "<use href='b.svg#c'/>", "scenes/a.svg, line 3: Nothing is found at \"b.svg#c\".")]
    [InlineData("scenes/a.svg", "<g id='a'><use href='#a'/></g>", "scenes/a.svg, line 3: The element refers to itself")]
    [InlineData("scenes/a.svg", "<g fill='var(--wax)'/>", "scenes/a.svg, line 3: The palette has no --wax.")]
    [InlineData("scenes/a.svg", "<g art:cell='1'/>", "scenes/a.svg, line 3: There is no attribute art:cell.")]
    [InlineData("scenes/a.svg", "<g art:haze='#fff 40'/>", "scenes/a.svg: art:haze takes a colour and a depth")]
    [InlineData("scenes/a.svg", "<text>A</text>", "scenes/a.svg, line 3: <text> is not supported")]
    [InlineData("scenes/a.svg", "<circle r='9' art:cel='1'/>", "scenes/a.svg: A cel needs a colour")]
    public void A_faulty_drawing_is_refused_with_its_place(string file, string body, string problem)
    {
        // The weapon is there in every case, but matters for armor/1.svg: both want the name 1 in
        // the equipment atlas, and the weapon, coming later, is the one refused.
        folder.Add("weapons/1.svg").Add(file, body);

        Assert.StartsWith(problem, Assert.Throws<ContentException>(folder.Render).Message);
    }

    [Fact]
    public void A_shipped_figure_comes_out_the_same_on_every_thread()
    {
        var library = new ArtLibrary(Path.Combine(Checkout.Content, "art"));

        // One figure is drawn three times in a single call; pixels that depended on shared state
        // or on timing would leave more than one distinct string.
        var images = library.Render([.. Enumerable.Repeat(new ArtPicture("1002", "characters/1002.svg"), 3)]);

        Assert.Single(images.Select(art => Convert.ToBase64String(art.Image.PeekPixels().GetPixelSpan())).Distinct());
    }
}
