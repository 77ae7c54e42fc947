using Constants;
using Orbelin.Client;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Utility;
using static Constants.EquipmentConstants;
using static Constants.ShopConstants;

namespace Game.Testing;

// How the player spends gold: blueprints first, then a piece of the best rarity for each member, then upgrades of what
// the party wears, then the citadel with what is left. Whatever a recipe or an upgrade lacks is bought from the trader.
public sealed partial class BalancePlayer
{
    private static UserEquipmentModel Equipment => UserEquipmentModel.Instance;

    private void Prepare(uint questId)
    {
        Ledger.Book("blueprints", BuyBlueprints);
        var party = Organise(questId);
        Ledger.Book("crafting", () => CraftFor(party));
        Dress(party);
        Ledger.Book("upgrades", () => Upgrade(party));
        Ledger.Book("selling", SellLeftovers);
        Ledger.Book("citadel", Build);
    }

    private static void BuyBlueprints()
    {
        var boxes = ShopMaster.GetAllRecords()
            .Where(product => product.PackageType == ShopPackageType.BlueprintBox)
            .OrderBy(product => product.PriceAmount)
            .ToList();
        foreach (var box in boxes)
        {
            // A purchase that is not paid for would send the player back to the title.
            while (UserShopModel.Instance.IsOpenShopContent(box.ShopId)
                   && UserResourceModel.Instance.Gold >= UserShopModel.Instance.GetPrice(box.ShopId)
                   && UserShopModel.Instance.Buy(box.ShopId))
            {
            }
        }
    }

    /// <summary>Makes for each member and slot the best piece that the blueprints allow, unless it is worn.</summary>
    private static void CraftFor(ulong[] party)
    {
        var recipes = UserCraftModel.Instance.GetHasBlueprintIds()
            .SelectMany(blueprint => CraftMaster.GetAllRecords().Where(recipe => recipe.BlueprintId == blueprint))
            .Where(recipe => EquipmentMaster.GetRecordByEquipmentId(recipe.ContentId) != null)
            .ToList();
        foreach (var member in party.Select(Character))
        {
            foreach (var slot in Slots)
            {
                var best = recipes
                    .Select(recipe => (Recipe: recipe, Piece: PieceOf(recipe)))
                    .Where(pair => pair.Piece.Type == slot)
                    .Where(pair => EquipmentUtility.CanEquip(pair.Piece.EquipmentId, member.GetRole()))
                    .OrderByDescending(pair => pair.Piece.Rarity)
                    .ThenByDescending(pair => pair.Piece.Rank)
                    .Select(pair => pair.Recipe)
                    .FirstOrDefault();
                var worn = Equipment.GetCharacterEquipments(member.UniqueId, slot).FirstOrDefault();
                var spare = Equipment.GetEquipments(slot, member.GetRole())
                    .Any(piece => piece.EquipTargetUniqueId == null && piece.EquipmentId == best?.ContentId);
                if (best != null && !spare && (worn is null || worn.Rarity < PieceOf(best).Rarity))
                {
                    Make(best);
                }
            }
        }
    }

    private static EquipmentMaster.Record PieceOf(CraftMaster.Record recipe) =>
        EquipmentMaster.GetRecordByEquipmentId(recipe.ContentId)!;

    private static void Make(CraftMaster.Record recipe)
    {
        var missing = UserCraftModel.Instance.GetNotEnoughCraftMaterials(recipe.CraftId);
        var price = TradeModel.Instance.CalcTotalBuyGold(missing)
            + UserCraftModel.Instance.GetCraftCost(recipe.CraftId);
        if (UserResourceModel.Instance.Gold >= price && (missing.Length == 0 || TradeModel.Instance.Buy(missing)))
        {
            UserCraftModel.Instance.Craft(recipe.CraftId);
        }
    }

    /// <summary>Puts on each member, strongest first, the free piece of each slot that gives the most power.</summary>
    private static void Dress(ulong[] party)
    {
        var members = party.Select(Character)
            .OrderByDescending(member => CalcTotalPower.CalcUserCharacter(member.UniqueId));
        foreach (var member in members.ToList())
        {
            foreach (var slot in Slots)
            {
                var free = Equipment.GetEquipments(slot, member.GetRole())
                    .Where(piece => piece.EquipTargetUniqueId is not { } wearer
                        || wearer == member.UniqueId
                        || !party.Contains(wearer))
                    .ToList();
                var best = free.MaxBy(piece => PowerWith(member, slot, piece));
                if (best != null && best.EquipTargetUniqueId != member.UniqueId)
                {
                    Wear(member, slot, best);
                }
            }
        }
    }

    private static int PowerWith(UserCharacterData member, EquipmentType slot, UserEquipmentData piece)
    {
        var worn = Equipment.GetCharacterEquipments(member.UniqueId, slot).FirstOrDefault();
        var wearer = piece.EquipTargetUniqueId;
        Wear(member, slot, piece);
        var power = CalcTotalPower.CalcUserCharacter(member.UniqueId);
        Equipment.Equip(piece.UniqueId, wearer);
        if (worn != null)
        {
            Equipment.Equip(worn.UniqueId, member.UniqueId);
        }

        return power;
    }

    private static void Wear(UserCharacterData member, EquipmentType slot, UserEquipmentData piece)
    {
        foreach (var worn in Equipment.GetCharacterEquipments(member.UniqueId, slot))
        {
            Equipment.Equip(worn.UniqueId, null);
        }

        Equipment.Equip(piece.UniqueId, member.UniqueId);
    }

    /// <summary>Upgrades the party's weapons and armour a step at a time, the cheapest step first.</summary>
    private static void Upgrade(ulong[] party)
    {
        while (true)
        {
            var next = party.SelectMany(member => Equipment.GetCharacterEquipments(member))
                .Where(piece => piece.GetEquipmentType() != EquipmentType.Artifact && !piece.IsMaxGrade())
                .Select(piece => (Piece: piece, Cost: UpgradePrice(piece.UniqueId)))
                .Where(step => step.Cost is { } cost && cost <= UserResourceModel.Instance.Gold)
                .OrderBy(step => step.Cost)
                .FirstOrDefault();
            if (next.Piece is null)
            {
                return;
            }

            var missing = Equipment.GetNotEnoughUpgradeMaterials(next.Piece.UniqueId);
            var isBought = missing.Length == 0 || TradeModel.Instance.Buy(missing);
            if (!isBought || Equipment.Upgrade(next.Piece.UniqueId) is null)
            {
                return;
            }
        }
    }

    /// <summary>The gold of the next step with the missing materials bought; null when they cannot be.</summary>
    private static uint? UpgradePrice(ulong uniqueId)
    {
        var missing = Equipment.GetNotEnoughUpgradeMaterials(uniqueId);
        var bought = TradeModel.Instance.CalcTotalBuyGold(missing);
        return missing.Length > 0 && bought == 0 ? null : bought + Equipment.GetUpgradeCost(uniqueId);
    }

    /// <summary>Sells the weapons and armour that nobody wears, of a rarity below all that is worn.</summary>
    private static void SellLeftovers()
    {
        foreach (var slot in Slots[..2])
        {
            var pieces = Equipment.GetEquipments(slot);
            var worn = pieces.Where(piece => piece.EquipTargetUniqueId != null).ToList();
            if (worn.Count == 0)
            {
                continue;
            }

            var floor = worn.Min(piece => piece.Rarity);
            var spares = pieces.Where(piece => piece.EquipTargetUniqueId is null && !piece.Lock);
            foreach (var piece in spares.Where(piece => piece.Rarity < floor))
            {
                Equipment.SellEquipment(piece.UniqueId);
            }
        }
    }

    /// <summary>Raises the cheapest facility again and again while it costs at most a third of the gold.</summary>
    private static void Build()
    {
        var facilities = UserFacilityModel.Instance;
        while (FacilityMaster.GetAllRecords()
                   .Where(row => !facilities.IsMaxUpgrade(row.FacilityId))
                   .OrderBy(row => facilities.GetUpgradeCost(row.FacilityId))
                   .FirstOrDefault() is { } cheapest
               && facilities.GetUpgradeCost(cheapest.FacilityId) * 3 <= UserResourceModel.Instance.Gold
               && facilities.UpgradeFacility(cheapest.FacilityId))
        {
        }
    }
}
