using Constants;
using Modules.UI;
using Orbelin.Client;
using static Modules.TextData.TextData;

namespace Game.Testing.Gallery;

/// <summary>A main scene with a list beside its detail.</summary>
public static class SampleScene
{
    private static readonly Scenes[] Destinations =
        [Scenes.Home, Scenes.Quest, Scenes.Citadel, Scenes.Equipment, Scenes.Craft, Scenes.Gacha, Scenes.Shop];

    public static UICanvas Create() => Skin.MainScene(
        scenery: Skin.Backdrop(),
        content: Skin.Split(ListPanel(), DetailPanel()),
        header: Skin.Header(
            Skin.Counter(Glyph.ActionPoint, Skin.Number().Saying("86/120")),
            Skin.Counter(Glyph.Gold, Skin.Number().Saying("1,284,500")),
            Skin.Counter(Glyph.Crystal, Skin.Number().Saying("3,200"))),
        footer: Skin.Footer(Destinations.Select(scene =>
            Skin.FooterButton(scene, scene == Scenes.Shop ? Skin.Badge().Shown() : null))));

    private static EngineObject ListPanel() => Skin.Panel(
        Skin.Tabs(
            Skin.Tab(Product.EquipmentWeapon).Disabled(),
            Skin.Tab(Product.EquipmentArmor),
            Skin.Tab(Product.EquipmentArtifact)),
        Skin.List(new SampleList { Contents = [.. Enumerable.Range(0, 30)] }, SampleRow.Template),
        Skin.Row(
            Skin.Note().Saying("30 / 200"),
            Skin.Spacer(),
            Skin.Button(ButtonKind.Normal, Common.Filter, Glyph.Filter).Compact(),
            Skin.Button(ButtonKind.Normal, Common.Sort, Glyph.Sort).Compact()));

    private static EngineObject DetailPanel() => Skin.Panel(
        Skin.Row(
            SkinGallery.Thumbnail(Glyph.Power, rarity: 4, size: 160),
            Skin.Column(
                Skin.Heading(Product.RainbowGleamStone),
                Skin.Gauge(figure: Skin.Number().Saying("120/300")).Filled(0.4f)).Share()).Spaced(Gap.Large),
        Skin.Section(Product.Status, Stat(Product.StatusAttack, 248, 262), Stat(Product.StatusAgility, 31, 28)),
        Skin.Section(Product.EquipmentEffect, Skin.Well(Skin.Text(Window.SelectBgmWindow_Message)).Filling()),
        Skin.Row(
            Skin.Plate(Skin.Icon(Glyph.Gold), Skin.Number().Saying("12,000")),
            Skin.Spacer(),
            Skin.Button(ButtonKind.Normal, Window.SelectEquipment_EquipButton),
            Skin.Button(ButtonKind.Positive, Product.Evolution)));

    private static EngineObject Stat(Enum name, int before, int after) => Skin.Field(
        name,
        Skin.Change(
            Skin.Number().Saying($"{before}"),
            Skin.Number().Saying($"{after}").Colored(Palette.OfChange(after - before))));

    private sealed class SampleList : VirtualScroll<int>
    {
        protected override void OnStart() => _ = UpdateContents(keepScrollPosition: false);
    }

    private sealed class SampleRow : VirtualScrollItem<int>
    {
        public static readonly Template<SampleRow> Template = new(row => Skin.ListItem(128, Skin.RowButton(
            SkinGallery.Thumbnail(Glyph.Power, rarity: 3, size: 104),
            Skin.Column(Skin.Strong(Product.RainbowGleamStone), row.levelText = Skin.Note()).Spaced(Gap.None).Share(),
            Skin.Tag(Skin.Text(Window.SelectEquipment_Equiped), Palette.Gain),
            row.selection = Skin.Selection())));

        private UIText levelText = null!;
        private EngineObject selection = null!;

        public override Task UpdateContents(int content, CancellationToken cancelToken)
        {
            levelText.text = Get(Product.Level) + (content + 1);
            selection.SetActive(content == 1);
            return Task.CompletedTask;
        }
    }
}
