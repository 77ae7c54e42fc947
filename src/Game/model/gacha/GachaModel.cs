/*
 * Carries out a draw from price check to payment, keeping no state of its own between calls. Gacha
 * turns the draw's category into one slot per result, each with an optional minimum rarity, and
 * Draw fills every slot from the same pool, so the same content can come up again.
 * CreateResultData describes each pick by reading the player's storage and characters, without
 * changing them. Only when all slots are filled does AddToUserData grant the results, after which
 * the price is taken.
 */
using Constants;
using Extensions;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using static Constants.GachaConstants;

namespace Orbelin.Client.Model.Gacha;

/// <summary>Draws from the weighted pools, grants what was drawn and takes the price.</summary>
public sealed class GachaModel : Model<GachaModel>
{
    private GachaModel()
    {
    }

    /// <returns>
    /// The results in the order of the draws, with a null where a pool had nothing to give. Null, with the error
    /// return to the title started and nothing changed, when the draw is unknown or its price is not held.
    /// </returns>
    public IGachaResultData?[]? Gacha(uint gachaId)
    {
        if (GachaMaster.GetRecordByGachaId(gachaId) is not { } gacha)
        {
            SystemModel.ErrorTransitionToTitle(ErrorCode.GachaDraw, message: null);
            return null;
        }

        // A draw without a price row gets an empty price, so it costs nothing.
        ContentData[] price = GachaPriceMaster.Instance.GetRecord(gacha.GachaPriceId) is { } row
            ? [new(row.ContentType, row.ContentId, row.Amount)]
            : [];
        if (!UserContentsManager.Instance.EnsureHeld(price))
        {
            return null;
        }

        var pool = GachaContentsMaster.GetRecordsByGachaContentId(gacha.GachaContentId);
        // All slots are drawn before anything is granted or taken, so an exception here leaves the
        // player's holdings as they were. It also means that a character not yet owned who comes
        // up twice in ten draws is marked new both times.
        var results = Array.ConvertAll(GetGuarantees(gacha.Category), rarity => Draw(pool, rarity));
        if (results.Length > 0)
        {
            // Counts slots, so a null result still adds to the mission.
            UserMissionModel.Instance.UpdateProgress(MissionConstants.MissionType.DrawGacha, (ulong)results.Length);
        }

        Array.ForEach(results, AddToUserData);
        UserContentsManager.Instance.Consume(price);
        return results;
    }

    /// <summary>For each draw of the category, the rarity that it guarantees, if any.</summary>
    private static Rarity?[] GetGuarantees(GachaCategory category) => category switch
    {
        GachaCategory.DrawSingle => [null],
        GachaCategory.Draw10 => new Rarity?[10],
        GachaCategory.DrawSingle_HigherRare => [Rarity.Rare],
        GachaCategory.Draw10_LastOneHigherRare => [.. new Rarity?[9], Rarity.Rare],
        GachaCategory.Draw10_LastOneLegendary => [.. new Rarity?[9], Rarity.Legendary],
        GachaCategory.DrawSingle_Legendary => [Rarity.Legendary],
        _ => [],
    };

    private static IGachaResultData? Draw(IReadOnlyList<GachaContentsMaster.Record> pool, Rarity? guarantee)
    {
        IEnumerable<GachaContentsMaster.Record> candidates = pool;
        if (guarantee != null)
        {
            // Comparing a null rarity gives false, so crystals and gold add no id here. The
            // guarantee is a minimum: higher rarities qualify too.
            var eligible = pool.Where(row => GetRarity(row) >= guarantee).Select(row => row.ContentId).ToHashSet();
            candidates = pool.Where(row => eligible.Contains(row.ContentId));
        }

        // Weights count only against the rows still in the running: with 70, 25 and 5, filtering
        // out the first leaves odds of 25 to 5.
        return candidates.WeightSample(row => (int)row.Weight) is { } drawn ? CreateResultData(drawn) : null;
    }

    /// <summary>Null for what never fulfils a guarantee.</summary>
    private static Rarity? GetRarity(GachaContentsMaster.Record row) => row.ContentType switch
    {
        ContentType.Ticket or ContentType.Material => ItemMaster.Instance.GetRecord(row.ContentId)?.Rarity
            ?? throw new Exception($"Item : ContentId : {row.ContentId} not found."),
        ContentType.Character => CharacterMaster.Instance.GetRecord(row.ContentId)?.Rarity
            ?? throw new Exception($"Character : ContentId : {row.ContentId} not found."),
        _ => null,
    };

    /// <summary>
    /// Item rows must have an amount, or reading it throws; character rows need none.
    /// </summary>
    private static IGachaResultData CreateResultData(GachaContentsMaster.Record row) => row.ContentType switch
    {
        ContentType.Crystal or ContentType.Gold or ContentType.Ticket or ContentType.Material =>
            new GachaResultItemData(
                row.ContentType,
                row.ContentId,
                row.Amount!.Value,
                isNew: UserStorageModel.Instance.GetItems().All(item => item.ContentId != row.ContentId)),
        ContentType.Character => CreateCharacterResult(row.ContentId),
        _ => throw new Exception(UserContentsManager.NotSupport(row.ContentType)),
    };

    private static GachaResultCharacterData CreateCharacterResult(uint characterId)
    {
        var owned = UserCharacterModel.Instance.Characters.FirstOrDefault(other => other.CharacterId == characterId);
        if (owned is null)
        {
            return new(ContentType.Character, characterId, isNew: true, convertCrystal: null, evolutionExp: null);
        }

        var baseRarity = owned.GetBaseRarity();
        // A duplicate gives evolution points while the owned character can still grow, looked up
        // by its base rarity, current rarity and evolution. Without a matching row the points are
        // null.
        if (owned.IsPossibleGrowRarity())
        {
            var stage = CharacterEvolutionMaster.GetRecordByRarity(baseRarity, owned.Rarity, owned.Evolution);
            return new(ContentType.Character, characterId, isNew: false, convertCrystal: null, stage?.AddPoint);
        }

        // Fully grown, so the duplicate is worth crystals, set by the base rarity and not the
        // current one.
        var crystals = CharacterConstants.MaxGrowConvertCrystalTable.GetValueOrDefault(baseRarity);
        return new(ContentType.Character, characterId, isNew: false, crystals, evolutionExp: null);
    }

    /// <summary>
    /// A null result matches no case and grants nothing. A new kind of result needs its own case
    /// here, or it would be skipped silently.
    /// </summary>
    private static void AddToUserData(IGachaResultData? result)
    {
        switch (result)
        {
            case GachaResultCharacterData character:
                UserCharacterModel.Instance.Add(UserCharacterData.CreateNew(character.ContentId));
                break;
            case GachaResultItemData item:
                UserContentsManager.Instance.Add(item.ContentType, item.ContentId, item.Num);
                break;
        }
    }
}
