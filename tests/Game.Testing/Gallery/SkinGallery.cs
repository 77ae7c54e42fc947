using Constants;
using Orbelin.Client;
using static Modules.TextData.TextData;

namespace Game.Testing.Gallery;

/// <summary>Every widget of the skin, on pages of the screen's size.</summary>
public static class SkinGallery
{
    public static IReadOnlyList<Template> Pages { get; } =
    [
        new("Widgets", () => Skin.Canvas(Skin.Split(Buttons(), Inputs(), Details()).Stretched(Gap.Wide))),
        new("Scene", () => SampleScene.Create()),
        new("Window", () => SampleScene.Create().Containing(Skin.Dimmer(), SampleWindow())),
        new("Grid", () => Skin.Canvas(Skin.Dimmer(), SampleGrid.Window())),
    ];

    internal static UIText Saying(this UIText text, string words) => text.Configured(_ => text.text = words);

    internal static UIButton Disabled(this UIButton button) => button.Configured(_ => button.interactable = false);

    internal static EngineObject Shown(this EngineObject mark) => mark.Configured(_ => mark.SetActive(true));

    internal static UISlider Filled(this UISlider slider, float value) => slider.Configured(_ => slider.value = value);

    internal static EngineObject Thumbnail(Glyph glyph, int rarity, float size = 128) => Skin.Stack(
            Skin.Picture(SkinArt.Sprite("Thumbnails", $"back_{rarity}")).Stretched(),
            Skin.Icon(glyph, size * 0.7f),
            Skin.Picture(SkinArt.Sprite("Thumbnails", $"frame_{rarity}")).Stretched())
        .Fixed(size, size);

    private static EngineObject SampleWindow() => Skin.Window(
            title: Skin.Heading(Window.ItemBuyWindow_Title),
            body: Skin.Column(
                Skin.Scroll(Skin.Paragraph(Window.AppReviewWindow_Message)),
                Skin.Row(Enumerable.Range(1, 4).Select(rarity => Thumbnail(Glyph.Crystal, rarity))).Centered(),
                Skin.Row(
                    Skin.IconButton(Glyph.First).Disabled(),
                    Skin.IconButton(Glyph.Minus).Disabled(),
                    Skin.NumberField().Configured(field => field.text = "1"),
                    Skin.IconButton(Glyph.Plus),
                    Skin.IconButton(Glyph.Last)).Centered(),
                Skin.Well(
                    Skin.Field(Window.ItemBuyWindow_HasCountLabel, Skin.Number().Saying("12")),
                    Skin.Field(Product.Gold, Skin.Icon(Glyph.Gold), Skin.Number().Saying("4,800")))),
            buttons: Skin.Row(
                Skin.Button(ButtonKind.Negative, Common.Cancel),
                Skin.Button(ButtonKind.Positive, Common.Buy)))
        .Containing(Skin.CloseButton());

    private static EngineObject Buttons() => Skin.Panel(
        Skin.Split(Skin.Button(ButtonKind.Negative, Common.Close), Skin.Button(ButtonKind.Positive, Common.OK)),
        Skin.Button(ButtonKind.Reward, Home.MissionWindow_ReceiveAllButton, Glyph.Gift)
            .Containing(Skin.Badge().Shown()),
        Skin.Button(ButtonKind.Normal, Common.Apply, Glyph.Check).Disabled(),
        Skin.Split(
            Skin.Button(ButtonKind.Normal, Common.Sort, Glyph.Sort).Compact(),
            Skin.Button(ButtonKind.Danger, Common.Sell).Compact()),
        Skin.Divider(),
        Skin.Row(
            Skin.MenuButton(Glyph.Gift, Home.ButtonGift).Containing(Skin.Badge(Skin.Number().Saying("12")).Shown()),
            Skin.MenuButton(Glyph.Mission, Home.ButtonMission),
            Skin.MenuButton(Glyph.Menu, Home.ButtonMenu)).Centered(),
        Skin.Ribbon(Skin.Heading(Product.Evolution)),
        Skin.Spacer(),
        Skin.Speech(Skin.Text(Window.SelectBgmWindow_Message), Skin.Text(Product.RoleHealer)));

    private static EngineObject Inputs() => Skin.Panel(
        Skin.Tabs(Skin.Tab(Home.MissionWindow_TabDaily).Disabled(), Skin.Tab(Home.MissionWindow_TabWeekly)),
        Skin.Split(Skin.Toggle(Common.Yes).Configured(toggle => toggle.isOn = true), Skin.Toggle(Common.No)),
        Skin.Split(Skin.Switch(Common.Yes).Configured(toggle => toggle.isOn = true), Skin.Switch(Common.No)),
        Skin.Split(
            Skin.Chip(Product.ElementFire, Skin.Icon(SkinArt.Sprite("Elements", "element_icon_1")))
                .Configured(chip => chip.GetComponent<UIImage>()!.sprite = SkinArt.ChipOn),
            Skin.Chip(Product.RarityRare)),
        Skin.Slider().Filled(0.6f),
        Skin.Gauge(Palette.Gain, Skin.Number().Saying("820/1,200")).Filled(0.68f),
        Skin.Gauge(Palette.Mana).Filled(0.3f),
        Skin.InputField(Window.UserTransferWindow_InputFieldPlaceholder),
        Skin.Dropdown().Configured(choice => choice.Dropdown.Options = [Get(Product.Level), Get(Product.Rarity)]),
        Skin.ScrollRow(128, Enumerable.Range(0, 8).Select(index => Thumbnail(Glyph.Lock + index, 1 + (index % 4)))));

    private static EngineObject Details() => Skin.Panel(
        Skin.Title(Product.RarityLegendary),
        Skin.Section(Product.Status, Skin.Note(Window.SelectEquipment_DetailEmpty)),
        Skin.Card(Skin.Strong(Product.UnitPower), Skin.Amount(Skin.Icon(Glyph.Power), Skin.Number().Saying("18,450"))),
        Skin.Row(Skin.Tag(Skin.Text(Window.SelectEquipment_Equiped)), Skin.Plate(Skin.Text(Common.Max))),
        Skin.Row(SkinArt.Elements!.GetSprites().Select(sprite => Skin.Icon(sprite, IconSize.Large))),
        Skin.Row(SkinArt.Roles!.GetSprites().Select(sprite => Skin.Icon(sprite, IconSize.Large))).Spaced(Gap.Small),
        Skin.Row(Enum.GetValues<Rarity>()[1..].Select(rarity =>
            Skin.Icon(SkinArt.Sprite("Thumbnails", $"star_{(int)rarity}"), IconSize.Small))),
        Skin.Row(
            Thumbnail(Glyph.Power, 3).Containing(Skin.Selection().Shown()),
            Thumbnail(Glyph.Book, 2).Containing(Skin.Veil(Skin.Icon(Glyph.Lock)).Shown()),
            Skin.Slot(128, Skin.Icon(Glyph.Plus))),
        Skin.Framed(Skin.Picture(SkinArt.Sprite("Thumbnails", "back_2"))).Filling());
}
