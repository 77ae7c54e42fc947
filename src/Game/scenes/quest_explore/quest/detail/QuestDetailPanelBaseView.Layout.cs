/*
 * Builds the widget tree common to the quest detail panels and fills, on the way, the fields that
 * the rest of the class works with. A derived panel's template calls Build with its own widgets;
 * until that has run, the picture, texts, buttons and animation player are null, so Initialize,
 * SetQuest and Show must come later.
 */
using Modules.Animation;
using Modules.TextData;
using Orbelin.Client.Module.Window.PartyOrganize;

namespace Orbelin.Client.Scene.Quest;

public abstract partial class QuestDetailPanelBaseView
{
    private const float BoardHeight = 400;
    /// <summary>
    /// Times the fade and the slide of both clips: the entering panel moves from X 80 at 0 s to 0
    /// at 0.2 s, and the leaving one goes back from 0 to 80.
    /// </summary>
    private const float SlideSeconds = 0.2f;

    /// <param name="onBoard">What lies on the picture, under the title.</param>
    /// <param name="fact">A field before the difficulty.</param>
    /// <param name="difficulty">The figure of the difficulty.</param>
    /// <param name="action">The button before the start button.</param>
    /// <param name="start">The start button, made by <see cref="NewStartButton"/>.</param>
    protected Entity Build(Entity onBoard, Entity? fact, UIText difficulty, UIButton action, UIButton start)
    {
        rewardDropListWindowTemplate = RewardDropListWindow.Template;
        partyOrganizeWindowTemplate = PartyOrganizeWindow.Template;
        actionPointShortageWindowTemplate = ActionPointShortageWindow.Template;
        return Skin.Panel(
                Skin.Framed(boardImage = Skin.Picture()).Fixed(height: BoardHeight).Containing(onBoard, Title()),
                (descriptionText = Skin.Paragraph()).Flexible(height: 1),
                Skin.Row(
                    fact?.Flexible(width: 1),
                    Skin.Field(TextData.Quest.DifficultyLabel, difficulty),
                    Skin.Field(
                        TextData.Quest.RequireActionPoint,
                        Skin.Icon(Glyph.ActionPoint),
                        actionPointText = Figure())),
                Skin.Row(
                    dropDetailButton = Skin.Button(key: TextData.Quest.DropInfoButton, glyph: Glyph.Search).Compact(),
                    action.Compact(),
                    Skin.Spacer(),
                    start.AtLeast(320)),
                closeButton = Skin.CloseButton().Silent())
            .With(animationPlayer = new AnimationPlayer(
                new AnimationClip(InAnimation).FadeIn(SlideSeconds).X((0, 80), (SlideSeconds, 0, Ease.OutCubic)),
                new AnimationClip(OutAnimation).FadeOut(SlideSeconds).X((0, 0), (SlideSeconds, 80, Ease.InCubic))));
    }

    /// <summary>
    /// Makes a new text at each call, so the cost and a derived panel's own figures share one size.
    /// </summary>
    protected static UIText Figure() => Skin.Number(TextSize.Heading);

    /// <summary>
    /// The caller keeps the button in a field of its own, since Build places it but stores no
    /// reference to it.
    /// </summary>
    protected static UIButton NewStartButton() => Skin.Button(ButtonKind.Positive, TextData.Quest.QuestStart);

    /// <summary>
    /// The icon sits in a row of its own, elementRoot, which SetQuest hides for a dungeon without
    /// an element.
    /// </summary>
    private EngineObject Title() =>
        Skin.Plate(elementRoot = Skin.Row(elementIcon = Skin.ElementIcon()), titleText = Skin.Heading().OneLine())
            .Padded(Gap.Large, Gap.Small).Floating(Anchor.BottomLeft, Gap.Medium, Gap.Medium);
}
