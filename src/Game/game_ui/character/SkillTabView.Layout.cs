using Modules.TextData;

namespace Orbelin.Client.Module.Window.CharacterDetail;

public sealed partial class SkillTabView
{
    public static readonly Template<SkillTabView> Template = new(view => Skin.Pages(
            view.scrollView = Skin.Scroll(
                view.levelupRoot = view.LevelupOffer(),
                view.activeSkillSection = Skin.Section(TextData.Product.SkillActive),
                view.passiveSkillSection = Skin.Section(TextData.Product.SkillPassive),
                view.roleBonusSkillSection = Skin.Section(TextData.Product.SkillRoleBonus)))
        .Containing(view.levelupSparks = Sparks()));

    private static ParticleSystem Sparks() => new()
    {
        PlayOnAwake = false,
        Duration = 0.5f,
        Bursts = [32],
        Rate = 80,
        Area = new Vector2(560, 600),
        Direction = 90,
        Speed = (80, 320),
        Lifetime = (0.4f, 0.8f),
        Size = (32, 88),
        SizeOverLife = [(0, 0), (0.25f, 1), (1, 0)],
        Colors = [Palette.Lamplight, Palette.Gold],
        Sprite = SkinArt.Picture("spark")!,
    };

    private EngineObject LevelupOffer() => Skin.Well(
        Skin.Row(
            levelupIconImage = Skin.Icon(Skin.TargetSize),
            Skin.Strong(TextData.Window.CharacterDetailSkillLevelupLabel).Share(),
            levelupButton = Skin.Button(ButtonKind.Positive, TextData.Window.CharacterDetailSkillLevelupUse)
                .Compact()));
}
