/*
 * Writes a character's numbers into the labels. Setup only stores who is shown; Prepare and every
 * equipment change go through UpdateContents, which draws an owned character if there is one and
 * the catalogue's best form otherwise. Both ways end in ShowStatus, so they differ only in where
 * the status comes from and in the level and growth labels.
 */
using System.Globalization;
using Constants;
using Modules.TextData;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Data;
using static Constants.StatusConstants;

namespace Orbelin.Client.Module.Window.CharacterDetail;

/// <summary>A character's level, statuses and growth. It follows changes of equipment.</summary>
public sealed partial class StatusView : Component
{
    private EngineObject levelRoot = null!;
    private UIText levelText = null!;
    private UIText hpText = null!;
    private UIText mpText = null!;
    private UIText attackText = null!;
    private UIText physicalDefenseText = null!;
    private UIText magicDefenseText = null!;
    private UIText agilityText = null!;
    private UIText accuracyText = null!;
    private UIText evasionText = null!;
    private UIText criticalRateText = null!;
    private UIText limitbreakText = null!;
    private UIText nextLevelText = null!;
    private uint characterId;
    private UserCharacterData? userCharacterData;

    /// <summary>
    /// Stands for a value that does not apply, such as the next level's cost at the highest level.
    /// </summary>
    private static string Nothing => TextData.Get(TextData.Common.Hyphen3);

    /// <summary>
    /// Each call adds a subscription, so it should run once per view; the window's guard sees to
    /// that. AddTo ends the subscription together with the view.
    /// </summary>
    public void Initialize() =>
        UserEquipmentModel.Instance.OnEquipmentChangedAsObservable().Subscribe(_ => UpdateContents()).AddTo(this);

    public void Setup(UserCharacterData character) =>
        (userCharacterData, characterId) = (character, character.CharacterId);

    /// <summary>
    /// Leaves userCharacterData alone, and UpdateContents goes by that field, so this suits only a
    /// view that has had no owned character.
    /// </summary>
    public void Setup(uint characterId) => this.characterId = characterId;

    /// <summary>Shows the contents; there is nothing to wait for.</summary>
    public Task Prepare()
    {
        UpdateContents();
        return Task.CompletedTask;
    }

    public void UpdateContents()
    {
        if (userCharacterData is { } character)
        {
            ShowOwned(character);
        }
        else
        {
            ShowCatalogue();
        }
    }

    /// <summary>
    /// With 3 points gathered and a MaxPoint of 10, the format receives 3 and 10. It throws if the
    /// master has no record for this rarity and evolution, so ShowOwned calls it only when the
    /// rarity can still grow.
    /// </summary>
    private static string EvolutionPointText(UserCharacterData character) => TextData.Format(
        TextData.Common.RateFormat,
        character.EvolutionPoint,
        CharacterEvolutionMaster.GetRecordByRarity(character.GetBaseRarity(), character.Rarity, character.Evolution)
            .OrThrow().MaxPoint);

    /// <summary>
    /// The invariant culture keeps the text the same on every device: 12345 is written as 12345,
    /// without separators.
    /// </summary>
    private static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    private void ShowOwned(UserCharacterData character)
    {
        // Asked for anew on every update, since a change of equipment can alter the result while
        // the character object stays the same.
        var status = CalcStatus.GetUserCharacterStatus(character.UniqueId)!;
        levelText.text = Digits(character.Level);
        ShowStatus(status);
        limitbreakText.text = character.IsPossibleGrowRarity() ? EvolutionPointText(character) : Nothing;
        nextLevelText.text = character.IsMaxLevel() ? Nothing : NumberCulture.Grouped(character.NextLevelExp);
        levelRoot.SetActive(true);
    }

    private void ShowCatalogue()
    {
        const ushort stage = CharacterConstants.MaxEvolutionCount;
        // The highest level depends on rarity and stage, so it is looked up for the same pair that
        // the status is then built from.
        var level = CharacterStatusMaster.GetRecord(characterId, Rarity.Legendary, stage).OrThrow().MaxLevel;
        ShowStatus(new CharacterStatus(characterId, Rarity.Legendary, stage, level));
        limitbreakText.text = nextLevelText.text = Nothing;
        // levelText is not written here; hiding the plate keeps an unset or older number out of
        // sight.
        levelRoot.SetActive(false);
    }

    /// <summary>
    /// Takes the base type, so that the owned character's computed status and the catalogue's
    /// constructed one are shown by the same code.
    /// </summary>
    private void ShowStatus(UnitStatus status)
    {
        hpText.text = Digits(status.GetStatusValue(StatusType.Hp));
        mpText.text = Digits(status.GetStatusValue(StatusType.Mp));
        attackText.text = Digits(status.GetStatusValue(StatusType.Attack));
        physicalDefenseText.text = Digits(status.GetStatusValue(StatusType.PhysicalDefense));
        magicDefenseText.text = Digits(status.GetStatusValue(StatusType.MagicDefense));
        agilityText.text = Digits(status.GetStatusValue(StatusType.Agility));
        accuracyText.text = Digits(status.GetStatusValue(StatusType.Accuracy));
        evasionText.text = Digits(status.GetStatusValue(StatusType.Evasion));
        criticalRateText.text =
            TextData.Format(TextData.Common.PercentFormat, status.GetStatusValue(StatusType.CriticalRate));
    }
}
