using Modules.TextData;
using static Constants.StatusConstants;

namespace Orbelin.Client.Module.Window.CharacterDetail;

public sealed partial class StatusView
{
    public static readonly Template<StatusView> Template = new(view =>
        Skin.Column(view.LevelPlate(), view.Statuses(), view.Growth()).Centered());

    private EngineObject LevelPlate() => levelRoot = Skin.Plate(
        Skin.Heading(TextData.Product.Lv).OneLine(),
        levelText = Skin.Number(TextSize.Title));

    private EngineObject Statuses() => Skin.Section(
        TextData.Window.CharacterDetailStatusTitle,
        Skin.Column(
                Status(StatusType.Hp, TextData.Product.StatusHp),
                Status(StatusType.Mp, TextData.Product.StatusMp),
                Status(StatusType.Attack, TextData.Product.StatusAttack),
                Status(StatusType.PhysicalDefense, TextData.Product.StatusPhysicalDefense),
                Status(StatusType.MagicDefense, TextData.Product.StatusMagicDefense),
                Status(StatusType.Agility, TextData.Product.StatusAgility),
                Status(StatusType.Accuracy, TextData.Product.StatusAccuracy),
                Status(StatusType.Evasion, TextData.Product.StatusEvasion),
                Status(StatusType.CriticalRate, TextData.Product.StatusCriticalRate))
            .Spaced(4));

    private EngineObject Status(StatusType type, Enum name) => Skin.Field(name, statusTexts[type] = Skin.Number());

    private EngineObject Growth() => Skin.Section(
        TextData.Window.CharacterDetailGrowthTitle,
        Skin.Column(
                Skin.Field(TextData.Window.CharacterDetailGrowthEvolutionLabel, limitbreakText = Skin.Number()),
                Skin.Field(TextData.Window.CharacterDetailGrowthNextLevelLabel, nextLevelText = Skin.Number()))
            .Spaced(4));
}
