/*
 * Builds one screen that holds many shared views at once and fills it with sample contents. Show
 * creates the kit from the template, whose builder assigns the views to the fields, then awaits
 * Fill and lets the game settle before handing the kit over. Fill depends on those fields, on the
 * master tables and on the player's equipment, so the game must already have them.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Feature.Badge;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Amount;
using Orbelin.Client.Module.EquipmentStatus;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Module.UI;

namespace Game.Testing.Gallery;

/// <summary>The shared views in the frame of a main scene, over whatever scene a running game is showing.</summary>
public sealed class KitGallery : Component
{
    /// <summary>
    /// The builder stores views in the kit's fields while it nests them in the layout, so the tree
    /// and the fields refer to the same objects. Raising the canvas's sorting order by one puts it
    /// above a canvas of the order it started with.
    /// </summary>
    public static readonly Template<KitGallery> Template = new(kit =>
        Skin.MainScene(
                scenery: kit.background = ImageSpriteLoader.Template.Create(),
                content: Skin.Split(
                    Skin.Panel(
                            kit.large = Skin.Row(),
                            kit.small = Skin.Row(),
                            kit.statuses = EquipmentStatusView.Template.Create(),
                            kit.Selector = AmountSelector.Template.Create(),
                            Skin.Row(kit.Toggle = ToggleButton.Create(TextData.Product.ElementFire, null)
                                .Containing(kit.badge = BadgeView.Template.Create())))
                        .Share(2),
                    kit.navigator = NaviCharacterController.Template.Create()),
                header: HeaderView.Template.Create(),
                footer: FooterView.Template.Create())
            .Configured(canvas => canvas.GetComponent<Canvas>()!.SortingOrder++));

    /// <summary>
    /// The null! initialisers hold only until the template's builder has run.
    /// </summary>
    private ImageSpriteLoader background = null!;
    private NaviCharacterController navigator = null!;
    private EquipmentStatusView statuses = null!;
    private BadgeView badge = null!;
    private EngineObject large = null!;
    private EngineObject small = null!;

    public AmountSelector Selector { get; private set; } = null!;

    public ToggleButton Toggle { get; private set; } = null!;

    public static KitGallery Show(TestGame game)
    {
        var kit = Template.Create();
        game.Host.Await(kit.Fill());
        game.Settle();
        return kit;
    }

    /// <summary>
    /// Fills a row with six thumbnails, one for each call of Next, in the order of the calls.
    /// </summary>
    private static async Task FillRow(EngineObject row, float size)
    {
        var character = CharacterMaster.GetAllRecords().Last();
        // First throws when no owned equipment has an element, so the player needs at least one
        // such piece.
        var weapon = UserEquipmentModel.Instance.GetAllEquipments().First(each => each.GetElement() != Element.None);
        // The result is kept because evolution and grade are set on it once the equipment has
        // loaded.
        var owned = await Next().SetEquipment(weapon, detail: true);
        owned.SetEvolution(3);
        owned.SetGrade(0);
        await Next().SetCharacter(character.CharacterId, Rarity.Legendary, level: 100, evolution: 5);
        await Next().SetCharacter(CharacterMaster.GetAllRecords().First().CharacterId);
        (await Next().Set(ContentType.Gold, ItemConstants.GoldId, 12000)).ThumbnailView.SetGlow(true);
        await Next().Set(ContentType.ActionPoint, 0, 30);
        await Next().SetSkill(SkillMaster.GetAllRecords().First().SkillId);

        // Each call makes a new thumbnail and adds it to the row before its contents are set.
        ThumbnailView Next() => Skin.Thumbnail(size).Configured(thumbnail => row.Containing(thumbnail));
    }

    private async Task Fill()
    {
        navigator.Setup(GuildStaffConstants.TalkCategory.Shop);
        // The background, the navigator and both rows load concurrently, and nothing below runs
        // until all four are done. Talk therefore comes after the navigator has loaded.
        await Task.WhenAll(
            background.Load("Contents/Background/bg_shop.png"),
            navigator.Load(),
            FillRow(large, Skin.ThumbnailSize),
            FillRow(small, 112));
        navigator.Talk();
        statuses.Initialize();
        statuses.SetContents(UserEquipmentModel.Instance.GetAllEquipments()[0]);
        Selector.Set(1, 1, 10);
        Toggle.Set(true);
        badge.SetBadgeValue(12);
        badge.Owner.SetActive(true);
    }
}
