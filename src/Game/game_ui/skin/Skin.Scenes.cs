using Constants;
using Modules.Resolution;
using Modules.TextData;

namespace Orbelin.Client;

public static partial class Skin
{
    public const float HeaderHeight = 88;
    public const float FooterHeight = 128;

    /// <summary>Below the popups of the same camera.</summary>
    private const int SceneOrder = -100;

    private static readonly Dictionary<Scenes, Glyph> MainSceneGlyphs = new()
    {
        [Scenes.Home] = Glyph.Home,
        [Scenes.Quest] = Glyph.Quest,
        [Scenes.Citadel] = Glyph.Citadel,
        [Scenes.Equipment] = Glyph.Equipment,
        [Scenes.Craft] = Glyph.Craft,
        [Scenes.Gacha] = Glyph.Gacha,
        [Scenes.Shop] = Glyph.Shop,
    };

    /// <summary>The root of a scene's interface. Its children lie in the box that the letter box leaves free.</summary>
    public static UICanvas Canvas(params IEnumerable<Entity?> children) =>
        new UICanvas().Around(new Canvas { SortingOrder = SceneOrder }, new CanvasScaler(), new GraphicRaycaster())
            .Named("Canvas")
            .Containing(Stack(children).Named("Stage").Sized(1920, 1080).With(new ReferenceResolutionAdjuster()));

    /// <summary>The canvas of a main scene. The content is stretched over the room between the bars.</summary>
    /// <param name="scenery">What lies behind the content and reaches under the bars: the picture, a figure.</param>
    public static UICanvas MainScene(Entity? scenery, Entity content, Entity? header, Entity? footer) => Canvas(
        scenery?.Stretched(),
        content.Stretched(Gap.Wide, HeaderHeight + Gap.Large, Gap.Wide, FooterHeight + Gap.Large),
        header,
        footer);

    /// <summary>The bar along the top: the name of the current scene, and the counters to the right.</summary>
    public static EngineObject Header(params IEnumerable<Entity?> counters)
    {
        var (icon, name) = (Icon(72), Heading().OneLine().Colored(Palette.Text));
        var banner = Row(icon, name).With(Piece("header_banner")).Padded(new Insets(Gap.Wide, 0, 88, 4))
            .AtLeast(360).Fixed(height: HeaderHeight).Inactive();
        return Row(banner, Spacer()).Containing(counters).Named("Header")
            .With(Surface("header", WideShadow), new CurrentSceneLook(Show))
            .Padded(new Insets(0, 0, Gap.Wide, 0)).Spaced(Gap.Large)
            .Pivoted(Anchor.Top).Spanning(Anchor.TopLeft, Anchor.TopRight, offsetMin: new(0, -HeaderHeight));

        void Show(Scenes? scene)
        {
            if (scene is not null && MainSceneGlyphs.TryGetValue(scene.Value, out var glyph))
            {
                (icon.sprite, name.text) = (SkinArt.Of(glyph), TextData.Get(MainScenes.NameOf(scene.Value)));
                banner.SetActive(true);
            }
        }
    }

    /// <summary>A holding in the header.</summary>
    public static EngineObject Counter(Glyph glyph, UIText figure) =>
        Row(figure.Flexible(width: 1), Icon(glyph, IconSize.Large).IgnoringLayout().Pinned(Anchor.Left, -12))
            .Named("Counter").With(Piece("plate")).Padded(new Insets(64, 0, Gap.Large, 0))
            .AtLeast(256).Fixed(height: 52).Flexible(width: 0);

    /// <summary>The bar along the bottom.</summary>
    public static EngineObject Footer(params IEnumerable<Entity?> buttons) =>
        Row(buttons).Named("Footer").With(Surface("footer", WideShadow)).Centered().Spaced(Gap.Small)
            .Pivoted(Anchor.Bottom).Spanning(Anchor.BottomLeft, Anchor.BottomRight, offsetMax: new(0, FooterHeight));

    /// <summary>The way to a main scene, lit while that is the current one. It is silent.</summary>
    public static UIButton FooterButton(Scenes scene, Entity? badge = null)
    {
        var (glyph, key) = (MainSceneGlyphs[scene], MainScenes.NameOf(scene));
        var light = Piece("footer_light").Stretched().Inactive();
        var icon = Icon(glyph, 84).Pinned(Anchor.Top, y: -6).Containing(badge);
        var button = Pressable(icon.Image, host: HitArea());
        button.UIText = Strong(key).OfSize(TextSize.Note).Centered().Outlined()
            .Spanning(Anchor.BottomLeft, Anchor.BottomRight, new(0, 4), new(0, 40));
        return button.Containing(light, icon, button.UIText).Fixed(232, FooterHeight)
            .With(new CurrentSceneLook(current =>
            {
                light.Owner.SetActive(current == scene);
                button.UIText.Colored(current == scene ? Palette.Lamplight : Palette.Text);
            }));
    }
}
