using Modules.TextData;

namespace Orbelin.Client.Module.Window.CharacterDetail;

public sealed partial class SkillTabView
{
    public static readonly Template<SkillTabView> Template = new(view => Skin.Pages(
        view.scrollView = Skin.Scroll(
            view.levelupRoot = view.LevelupOffer(),
            view.activeSkillSection = Skin.Section(TextData.Product.SkillActive),
            view.passiveSkillSection = Skin.Section(TextData.Product.SkillPassive),
            view.roleBonusSkillSection = Skin.Section(TextData.Product.SkillRoleBonus))));

    private EngineObject LevelupOffer() => Skin.Well(
        Skin.Row(
            levelupIconImage = Skin.Icon(Skin.TargetSize),
            Skin.Strong(TextData.Window.CharacterDetailSkillLevelupLabel).Share(),
            levelupButton = Skin.Button(ButtonKind.Positive, TextData.Window.CharacterDetailSkillLevelupUse)
                .Compact()));
}
