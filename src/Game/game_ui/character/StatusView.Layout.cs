/*
 * Lays out the level plate, the list of statuses and the growth section, one above the other.
 * Every number starts without a value and is kept in a field, which StatusView fills on each
 * update.
 */
using Modules.TextData;

namespace Orbelin.Client.Module.Window.CharacterDetail;

public sealed partial class StatusView
{
    public static readonly Template<StatusView> Template = new(view =>
        Skin.Column(view.LevelPlate(), view.Statuses(), view.Growth()).Centered());

    /// <summary>
    /// The plate itself is kept as levelRoot, so that the label and the number disappear together
    /// for a catalogue character, who has no level of their own to show.
    /// </summary>
    private EngineObject LevelPlate() => levelRoot = Skin.Plate(
        Skin.Heading(TextData.Product.Lv).OneLine(),
        levelText = Skin.Number(TextSize.Title));

    /// <summary>
    /// Each row pairs a fixed label with a number field, and ShowStatus writes the numbers. A new
    /// status needs a row here and a line there.
    /// </summary>
    private EngineObject Statuses() => Skin.Section(
        TextData.Window.CharacterDetailStatusTitle,
        Skin.Column(
                Skin.Field(TextData.Product.StatusHp, hpText = Skin.Number()),
                Skin.Field(TextData.Product.StatusMp, mpText = Skin.Number()),
                Skin.Field(TextData.Product.StatusAttack, attackText = Skin.Number()),
                Skin.Field(TextData.Product.StatusPhysicalDefense, physicalDefenseText = Skin.Number()),
                Skin.Field(TextData.Product.StatusMagicDefense, magicDefenseText = Skin.Number()),
                Skin.Field(TextData.Product.StatusAgility, agilityText = Skin.Number()),
                Skin.Field(TextData.Product.StatusAccuracy, accuracyText = Skin.Number()),
                Skin.Field(TextData.Product.StatusEvasion, evasionText = Skin.Number()),
                Skin.Field(TextData.Product.StatusCriticalRate, criticalRateText = Skin.Number()))
            .Spaced(4));

    /// <summary>
    /// Both fields show a placeholder when there is no further growth to report, so the section
    /// keeps its two rows for every character.
    /// </summary>
    private EngineObject Growth() => Skin.Section(
        TextData.Window.CharacterDetailGrowthTitle,
        Skin.Column(
                Skin.Field(TextData.Window.CharacterDetailGrowthEvolutionLabel, limitbreakText = Skin.Number()),
                Skin.Field(TextData.Window.CharacterDetailGrowthNextLevelLabel, nextLevelText = Skin.Number()))
            .Spaced(4));
}
