/*
 * Keeps the owned characters and makes them grow. Add either stores a newcomer or passes a
 * duplicate to CharacterUpgrade, which adds points and lets Climb turn them into stages and
 * rarities. Each gain is sent on a stream, and the model listens to three of its own streams to
 * advance missions. The dictionary is filled from the save record on load and written back on
 * save, through the hooks of SavedModel.
 */
using Constants;
using Extensions;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using static Constants.MissionConstants;

namespace Orbelin.Client.Model;

/// <summary>The player's characters, of which there is one copy each: duplicates make that copy grow.</summary>
public sealed class UserCharacterModel : SavedModel<UserCharacterModel>
{
    /// <summary>
    /// Keyed by unique id, in the order of recruitment, which is also the order in the save record.
    /// </summary>
    private OrderedDictionary<ulong, UserCharacterData> characters = [];
    private Subject<UserCharacterData>? onNewAquire;
    private Subject<UserCharacterData>? onLimitBreak;
    private Subject<UserCharacterData>? onEvolution;
    /// <summary>
    /// Created when someone first asks for the stream; until then a raised skill is announced to
    /// nobody.
    /// </summary>
    private Subject<UserCharacterData>? onSkillLevelup;

    private UserCharacterModel()
        : base(SaveDataLoadPriority.Character)
    {
    }

    public IReadOnlyCollection<UserCharacterData> Characters => characters.Values;

    public Observable<UserCharacterData> OnNewAquireAsObservable() => onNewAquire ??= new();

    /// <summary>Sends for each stage gained.</summary>
    public Observable<UserCharacterData> OnLimitBreakAsObservable() => onLimitBreak ??= new();

    /// <summary>Sends for each rarity gained.</summary>
    public Observable<UserCharacterData> OnEvolutionAsObservable() => onEvolution ??= new();

    public Observable<UserCharacterData> OnSkillLevelupAsObservable() => onSkillLevelup ??= new();

    public UserCharacterData? GetCharacterByUniqueId(ulong uniqueId) => characters.GetValueOrDefault(uniqueId);

    /// <summary>Recruits the character. A duplicate becomes evolution points, or crystals once fully grown.</summary>
    public void Add(UserCharacterData? character)
    {
        if (character is null)
        {
            return;
        }

        // Compared by character id, since a duplicate arrives with a unique id of its own. The
        // copy passed in is then discarded and only the owned one changes.
        var owned = Characters.FirstOrDefault(other => other.CharacterId == character.CharacterId);
        if (owned is null)
        {
            characters[character.UniqueId] = character;
            onNewAquire?.OnNext(character);
        }
        else if (owned.IsPossibleGrowRarity())
        {
            CharacterUpgrade(owned);
        }
        else if (CharacterConstants.MaxGrowConvertCrystalTable.TryGetValue(owned.GetBaseRarity(), out var crystals))
        {
            // Paid by the rarity at recruitment, not the one reached; a rarity missing from the
            // table pays nothing.
            UserContentsManager.Instance.Add(ContentType.Crystal, ItemConstants.CrystalId, crystals);
        }

        SaveDataManager.Save();
    }

    public void Delete(UserCharacterData character)
    {
        characters.Remove(character.UniqueId);
        SaveDataManager.Save();
    }

    public void CharacterUpgrade(UserCharacterData? character) => CharacterUpgrade(character, null);

    /// <summary>Adds evolution points, without an amount those of one duplicate, and climbs as they allow.</summary>
    public void CharacterUpgrade(UserCharacterData? character, ulong? amount)
    {
        // Where the tables have no stage for the character, the points are not added either.
        if (character is null || FindStage(character) is not { } stage)
        {
            return;
        }

        var points = amount ?? stage.AddPoint;
        if (points > 0)
        {
            // Summed in 128 bits and capped at the highest ulong, so a huge amount cannot wrap
            // around to a small one.
            character.SetEvolutionPoint(ulong.CreateSaturating((UInt128)character.EvolutionPoint + points));
            Climb(character);
        }

        SaveDataManager.Save();
    }

    /// <summary>Spends an item to raise a random skill. Null without the item, or with no skill to raise.</summary>
    public UserCharacterSkillData? SkillLevelup(UserCharacterData character)
    {
        var contents = UserContentsManager.Instance;
        // Both conditions are checked before anything changes, so a null result costs no item.
        if (!contents.Contains(ContentType.Consumable, ItemConstants.SkillLevelupItemId, 1)
            || character.Skills.Where(candidate => !candidate.IsMaxLevel).SampleOne() is not { } skill)
        {
            return null;
        }

        skill.Levelup();
        contents.Consume(ContentType.Consumable, ItemConstants.SkillLevelupItemId, 1);
        UserMissionModel.Instance.UpdateProgress(MissionType.CharacterSkillLevelup, 1);
        onSkillLevelup?.OnNext(character);
        SaveDataManager.Save();
        return skill;
    }

    protected override void InitializeModel()
    {
        // Sets up the load and save hooks; without this call the characters would be neither read
        // nor written.
        base.InitializeModel();
        Advance(OnNewAquireAsObservable(), MissionType.GetCharacter);
        Advance(OnLimitBreakAsObservable(), MissionType.CharacterLimitBreak);
        Advance(OnEvolutionAsObservable(), MissionType.CharacterEvolution);
    }

    /// <summary>
    /// Replaces the whole dictionary, so a character object held from before a load is no longer
    /// the one in the model.
    /// </summary>
    protected override void OnLoadSaveData(SaveData saveData) => characters =
        saveData.Characters.Select(UserCharacterData.FromSaveData).KeyedBy(character => character.UniqueId);

    protected override void OnSaveSaveData(SaveData saveData) =>
        saveData.Characters = [.. Characters.Select(character => character.ToSaveData())];

    private static CharacterEvolutionMaster.Record? FindStage(UserCharacterData character) =>
        CharacterEvolutionMaster.GetRecordByRarity(character.GetBaseRarity(), character.Rarity, character.Evolution);

    /// <summary>
    /// The mission model is looked up at each event, because a return to the title replaces it and
    /// it is created after this one.
    /// </summary>
    private void Advance(Observable<UserCharacterData> stream, MissionType mission) =>
        stream.Subscribe(_ => UserMissionModel.Instance.UpdateProgress(mission, 1)).AddTo(Disposable);

    private void Climb(UserCharacterData character)
    {
        // The stage is looked up again in each round, as its cost depends on the rarity and
        // evolution just reached. With 25 points and stages of 10 each, two are gained and 5
        // points stay for the next.
        while (character.EvolutionPoint > 0
            && character.IsPossibleGrowRarity()
            && FindStage(character) is { } stage
            && character.EvolutionPoint >= stage.MaxPoint)
        {
            character.SetEvolutionPoint(character.EvolutionPoint - stage.MaxPoint);
            if (character.Evolution < CharacterConstants.MaxEvolutionCount)
            {
                character.SetEvolution((ushort)(character.Evolution + 1));
                onLimitBreak?.OnNext(character);
            }
            else
            {
                // Evolution is full here, so IsPossibleGrowRarity can only have held because the
                // rarity is below the highest: this step cannot pass it. The stages then start
                // over.
                character.SetRarity(character.Rarity + 1);
                character.SetEvolution(CharacterConstants.MinEvolutionCount);
                onEvolution?.OnNext(character);
            }
        }
    }
}
