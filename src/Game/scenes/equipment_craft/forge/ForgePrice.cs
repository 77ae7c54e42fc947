using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Forge;

/// <summary>The gold and materials of a craft or an upgrade, tested in the order both flows test them.</summary>
public sealed class ForgePrice
{
    private readonly Func<bool> hasCost;
    private readonly Func<ContentData[]> getMissing;

    private ForgePrice(Func<bool> hasCost, Func<ContentData[]> getMissing)
    {
        this.hasCost = hasCost;
        this.getMissing = getMissing;
    }

    /// <summary>The cost and the purchase are each within reach, though perhaps not both.</summary>
    public bool IsAffordable =>
        hasCost() && UserResourceModel.Instance.Gold >= TradeModel.Instance.CalcTotalBuyGold(getMissing());

    public static ForgePrice OfCraft(uint craftId) => new(
        () => UserCraftModel.Instance.HasCraftCost(craftId),
        () => UserCraftModel.Instance.GetNotEnoughCraftMaterials(craftId));

    public static ForgePrice OfUpgrade(ulong uniqueId) => new(
        () => UserEquipmentModel.Instance.HasUpgradeCost(uniqueId),
        () => UserEquipmentModel.Instance.GetNotEnoughUpgradeMaterials(uniqueId));

    /// <summary>
    /// The gold test, then the material test with its offer to buy what is missing. True when the player then holds
    /// the whole price.
    /// </summary>
    public async Task<bool> Cover(Func<Task> openNotEnoughCost, Func<ContentData[], Task<bool>> openNotEnoughMaterial)
    {
        if (!hasCost())
        {
            await openNotEnoughCost();
            return false;
        }

        if (getMissing() is [_, ..] missing && !await openNotEnoughMaterial(missing))
        {
            return false;
        }

        // A purchase may have eaten into the cost.
        if (!hasCost())
        {
            await openNotEnoughCost();
            return false;
        }

        return true;
    }

    /// <summary>
    /// Offers to buy the missing materials for their total, or says they are out of reach. True once bought.
    /// </summary>
    public async Task<bool> OfferToBuy(
        ContentData[] missing, string title, string message, Func<uint, string> buyMessage)
    {
        var total = TradeModel.Instance.CalcTotalBuyGold(missing);
        if (UserResourceModel.Instance.Gold < total)
        {
            await CommonDialog.Tell(title, message, isGlobal: false);
            return false;
        }

        if (!await CommonDialog.Ask(
                title,
                $"{message}\n\n{buyMessage(total)}\n",
                accept: TextData.Get(TextData.Common.Buy),
                reject: TextData.Get(TextData.Common.Close)))
        {
            return false;
        }

        UserStorageModel.Instance.Buy(missing);

        // A material that is not for sale is still missing; a cost that the purchase ate into is told of after.
        if (hasCost() && getMissing().Length > 0)
        {
            await CommonDialog.Tell(title, message, isGlobal: false);
            return false;
        }

        return true;
    }
}
