using Constants;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Forge;

/// <summary>The gold and materials of a craft or an upgrade, and the dialogs for a player who is short.</summary>
public sealed class ForgePrice
{
    private ForgePrice()
    {
    }

    /// <summary>The cost and the purchase are each within reach, though perhaps not both.</summary>
    public bool IsAffordable => HasCost() && UserResourceModel.Instance.Gold >= BuyGold;

    private Func<bool> HasCost { get; init; } = null!;

    private Func<ContentData[]> GetMissing { get; init; } = null!;

    private string Title { get; init; } = "";

    private string Message { get; init; } = "";

    private Func<uint, string> BuyMessage { get; init; } = null!;

    private uint BuyGold => TradeModel.Instance.CalcTotalBuyGold(GetMissing());

    public static ForgePrice OfCraft(uint craftId) => new()
    {
        HasCost = () => UserCraftModel.Instance.HasCraftCost(craftId),
        GetMissing = () => UserCraftModel.Instance.GetNotEnoughCraftMaterials(craftId),
        Title = TextData.Get(TextData.Craft.CraftNotEnoughMaterialDialog_Title),
        Message = TextData.Get(TextData.Craft.CraftNotEnoughMaterialDialog_Message),
        BuyMessage = gold => TextData.Format(TextData.Craft.CraftNotEnoughMaterialDialog_BuyMessage, gold),
    };

    public static ForgePrice OfUpgrade(ulong uniqueId) => new()
    {
        HasCost = () => UserEquipmentModel.Instance.HasUpgradeCost(uniqueId),
        GetMissing = () => UserEquipmentModel.Instance.GetNotEnoughUpgradeMaterials(uniqueId),
        Title = TextData.Get(TextData.Equipment.UpgradeNotEnoughMaterialDialog_Title),
        Message = TextData.Get(TextData.Equipment.UpgradeNotEnoughMaterialDialog_Message),
        BuyMessage = gold => TextData.Format(TextData.Equipment.UpgradeNotEnoughMaterialDialog_BuyMessage, gold),
    };

    /// <summary>Offers to buy what is missing. True when the player then holds the whole price.</summary>
    public async Task<bool> Cover()
    {
        if (HasCost() && GetMissing() is [_, ..] missing && IsAffordable)
        {
            if (!await OpenBuyDialog())
            {
                return false;
            }

            UserStorageModel.Instance.Buy(missing);
        }

        // A purchase may have eaten into the cost, or passed over a material that is not for sale.
        if (!HasCost())
        {
            await UserContentsManager.Instance.OpenNotEnoughDialog(ContentType.Gold, ItemConstants.GoldId);
            return false;
        }

        if (GetMissing().Length > 0)
        {
            await CommonDialog.Tell(Title, Message);
            return false;
        }

        return true;
    }

    private Task<bool> OpenBuyDialog() => CommonDialog.Ask(
        Title,
        $"{Message}\n\n{BuyMessage(BuyGold)}\n",
        accept: TextData.Get(TextData.Common.Buy),
        reject: TextData.Get(TextData.Common.Close));
}
