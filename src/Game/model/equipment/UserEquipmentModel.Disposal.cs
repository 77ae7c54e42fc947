/*
 * Turns a piece into gold or, for an artifact with an exchange row, into other content. Both ways
 * first work out what the piece gives, then delete it, then hand out the result; a null result
 * means that nothing is changed. The sell price rests on the craft recipe, which FindRecipe looks
 * up by content type and equipment id.
 */
using Constants;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using static Constants.EquipmentConstants;

namespace Orbelin.Client.Model;

// Parting with a piece. Whether it is locked or worn is the caller's test.
public sealed partial class UserEquipmentModel
{
    /// <summary>The recipe's cost and the worth of all materials put in. Null for a piece without a recipe.</summary>
    public uint? GetEquipmentSellGold(ulong uniqueId)
    {
        if (GetEquipment(uniqueId) is not { } equipment || FindRecipe(equipment) is not { } recipe)
        {
            return null;
        }

        var perCopy = TradeModel.Instance.CalcTotalSellGold(CraftMaterialMaster.GetRecordsByCraftId(recipe.CraftId)
            .Select(row => new ContentData(row.ContentType, row.ContentId, row.Amount)));
        // The recipe's cost counts once, its materials once more per point of evolution
        // experience: cost 100, materials worth 30 and experience 2 give 100 + 30 + 60 = 190.
        var gold = recipe.Cost + perCopy + (perCopy * equipment.TotalEvolutionExp);
        // Each grade counts as one set of upgrade materials, however many attempts it took: 3
        // grades at 5 gold add 15.
        if (equipment.GetTotalGrade() is > 0 and var grade)
        {
            gold += grade * TradeModel.Instance.CalcTotalSellGold(GetUpgradeMaterials(equipment)
                .Select(row => new ContentData(row.ContentType, row.ContentId, row.Amount)));
        }

        return gold;
    }

    public bool SellEquipment(ulong uniqueId)
    {
        if (GetEquipmentSellGold(uniqueId) is not { } gold)
        {
            return false;
        }

        // The price has to be known by now, because it is read from the piece.
        Delete(uniqueId);
        UserContentsManager.Instance.Add(ContentType.Gold, ItemConstants.GoldId, gold);
        UserMissionModel.Instance.UpdateProgress(MissionConstants.MissionType.SellEquipment, 1);
        return true;
    }

    /// <summary>What crystallising the piece would give. Only artifacts can be crystallised.</summary>
    public ContentData? GetCrystallizeAquireContentData(ulong uniqueId) =>
        GetEquipment(uniqueId) is { } equipment
        && EquipmentMaster.GetRecordByEquipmentId(equipment.EquipmentId) is { Type: EquipmentType.Artifact }
        && EquipmentExChangeMaster.FindRecordByEquipmentId(equipment.EquipmentId) is { } row
            ? new ContentData(row.ContentType, row.ContentId, row.Amount)
            : null;

    public ContentData? CrystallizeEquipment(ulong uniqueId)
    {
        // Looked up before the deletion, after which the piece could no longer be found.
        var content = GetCrystallizeAquireContentData(uniqueId);
        if (content != null)
        {
            Delete(uniqueId);
            UserContentsManager.Instance.Add(content);
        }

        return content;
    }

    private static CraftMaster.Record? FindRecipe(EquipmentData equipment)
    {
        ContentType? contentType = equipment.GetEquipmentType() switch
        {
            EquipmentType.Weapon => ContentType.Weapon,
            EquipmentType.Armor => ContentType.Armor,
            EquipmentType.Artifact => ContentType.Artifact,
            _ => null,
        };
        // The content type is compared as well as the id, as recipes also make other content. The
        // first match wins.
        return CraftMaster.GetAllRecords()
            .FirstOrDefault(recipe => recipe.ContentType == contentType && recipe.ContentId == equipment.EquipmentId);
    }
}
