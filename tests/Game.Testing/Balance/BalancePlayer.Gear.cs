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

    /// <summary>Makes, for each member and slot, the best piece of the blueprints held, if the member lacks one.</summary>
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
                    .Select(recipe => (Recipe: recipe, Piece: EquipmentMaster.GetRecordByEquipmentId(recipe.ContentId)!))
                    .Where(pair => pair.Piece.Type == slot && EquipmentUtility.CanEquip(pair.Piece.EquipmentId, member.GetRole()))
                    .OrderByDescending(pair => pair.Piece.Rarity)
                    .ThenByDescending(pair => pair.Piece.Rank)
                    .Select(pair => pair.Recipe)
                    .FirstOrDefault();
                var worn = Equipment.GetCharacterEquipments(member.UniqueId, slot).FirstOrDefault();
                var spare = Equipment.GetEquipments(slot, member.GetRole())
                    .Any(piece => piece.EquipTargetUniqueId == null && piece.EquipmentId == best?.ContentId);
                if (best != null && !spare && (worn is null || worn.Rarity < EquipmentMaster.GetRecordByEquipmentId(best.ContentId)!.Rarity))
                {
                    Make(best);
                }
            }
        }
    }

    private static void Make(CraftMaster.Record recipe)
    {
        var missing = UserCraftModel.Instance.GetNotEnoughCraftMaterials(recipe.CraftId);
        var price = TradeModel.Instance.CalcTotalBuyGold(missing) + UserCraftModel.Instance.GetCraftCost(recipe.CraftId);
        if (UserResourceModel.Instance.Gold >= price && (missing.Length == 0 || TradeModel.Instance.Buy(missing)))
        {
            UserCraftModel.Instance.Craft(recipe.CraftId);
        }
    }

    /// <summary>Puts on each member, strongest first, the free piece of each slot that gives the most power.</summary>
    private static void Dress(ulong[] party)
    {
        var members = party.Select(Character).OrderByDescending(member => CalcTotalPower.CalcUserCharacter(member.UniqueId));
        foreach (var member in members.ToList())
        {
            foreach (var slot in Slots)
            {
                var free = Equipment.GetEquipments(slot, member.GetRole())
                    .Where(piece => piece.EquipTargetUniqueId is null || !party.Contains(piece.EquipTargetUniqueId.Value)
                        || piece.EquipTargetUniqueId == member.UniqueId)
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
        var (worn, wearer) = (Equipment.GetCharacterEquipments(member.UniqueId, slot).FirstOrDefault(), piece.EquipTargetUniqueId);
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
            if ((missing.Length > 0 && !TradeModel.Instance.Buy(missing)) || Equipment.Upgrade(next.Piece.UniqueId) is null)
            {
                return;
            }
        }
    }

    /// <summary>The gold of the next step with the missing materials bought, or null for what cannot be bought.</summary>
    private static uint? UpgradePrice(ulong uniqueId)
    {
        var missing = Equipment.GetNotEnoughUpgradeMaterials(uniqueId);
        var bought = TradeModel.Instance.CalcTotalBuyGold(missing);
        return missing.Length > 0 && bought == 0 ? null : bought + Equipment.GetUpgradeCost(uniqueId);
    }

    /// <summary>Sells the weapons and armour that nobody wears and that are below the rarity of everything worn.</summary>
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
            foreach (var piece in pieces.Where(piece => piece.EquipTargetUniqueId is null && piece.Rarity < floor && !piece.Lock))
            {
                Equipment.SellEquipment(piece.UniqueId);
            }
        }
    }

    /// <summary>With gold to spare, raises the cheapest facility, while it costs at most a third of the purse.</summary>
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
