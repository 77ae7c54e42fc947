/*
 * Lays out the skill tab as one scrolling page that holds the level-up offer and three section
 * titles. The skill rows are not built here: skillInfoTemplate makes them later, inside the same
 * scroll content, so that rows and titles are siblings and can be put in order by index.
 */
using Extensions;
using Modules.TextData;

namespace Orbelin.Client.Module.Window.CharacterDetail;

public sealed partial class SkillTabView
{
    public static readonly Template<SkillTabView> Template = new(view =>
    {
        var page = Skin.Pages(
            view.scrollView = Skin.Scroll(
                view.hitBoxObject = new EngineObject("HitBox").With(new PictureImage()).IgnoringLayout().Stretched(),
                view.levelupRoot = view.LevelupOffer(),
                view.activeSkillTitleObject = Skin.Section(TextData.Product.SkillActive),
                view.passiveSkillTitleObject = Skin.Section(TextData.Product.SkillPassive),
                view.roleBonusSkillTitleObject = Skin.Section(TextData.Product.SkillRoleBonus)));
        // Needs scrollView to be assigned already, since the rows' parent is its content; hence
        // the page is built first and returned afterwards.
        view.skillInfoTemplate = new TemplateRef(SkillInfoView.Template, view.scrollView.ScrollRect.Content!.Owner);
        return page;
    });

    private EngineObject LevelupOffer() => Skin.Well(
        Skin.Row(
            levelupIconImage = Skin.Icon(Skin.TargetSize),
            Skin.Strong(TextData.Window.CharacterDetailSkillLevelupLabel).Share(),
            levelupButton = Skin.Button(ButtonKind.Positive, TextData.Window.CharacterDetailSkillLevelupUse)
                .Compact()));
}
