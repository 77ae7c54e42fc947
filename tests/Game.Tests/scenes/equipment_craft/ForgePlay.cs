using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;

namespace Game.Tests.EquipmentCraft;

/// <summary>What the tests of the equipment and craft scenes set up and look at.</summary>
internal static class ForgePlay
{
    /// <summary>The product, and the recipe, of the first blueprint. Every role can carry it.</summary>
    public const uint Knife = 701011;

    public static UserEquipmentModel Equipments => UserEquipmentModel.Instance;

    public static ulong Gold
    {
        get => UserContentsManager.Instance.GetNum(ContentType.Gold, ItemConstants.GoldId);
        set
        {
            UserContentsManager.Instance.Consume(ContentType.Gold, ItemConstants.GoldId, (uint)Gold);
            UserContentsManager.Instance.Add(ContentType.Gold, ItemConstants.GoldId, (uint)value);
        }
    }

    public static UserEquipmentData[] Give(uint equipmentId, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Equipments.GetEquipment(Equipments.Add(equipmentId))!)];

    public static ulong? Selection(this TestGame game) =>
        game.Find<EquipmentView>().ViewModel.SelectionUserEquipmentId;

    public static ulong[] Listed(this TestGame game) =>
        [.. game.Find<EquipmentScrollView>().Contents.Select(entry => entry.UserEquipmentId)];

    public static bool DetailShows(this TestGame game, string text) =>
        game.FindAll<Label>(game.Find<EquipmentDetailView>()).Any(label => label.Text == text);

    // The header and the footer say "Craft" too.
    public static void ClickCraft(this TestGame game) => game.Click(
        game.FindAll<UIButton>(game.Find<CraftDetailView>())
            .Single(button => button.UIText?.text == game.Text(TextData.Craft.CraftDetail_CraftButton)));
}
