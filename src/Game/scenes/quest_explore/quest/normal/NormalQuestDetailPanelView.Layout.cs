/*
 * Lays out the normal quest panel by handing its own widgets to the base class's Build, and keeps
 * each in a field for Initialize and SetQuest to use.
 */
using Modules.TextData;
using Modules.UI.Focus;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class NormalQuestDetailPanelView
{
    public static readonly Template<NormalQuestDetailPanelView> Template = new(panel =>
    {
        panel.skipTicketWindowTemplate = SkipTicketWindow.Template;
        // The plate kept in clearObject holds both icon and text, so SetQuest switches the whole
        // cleared mark with one call.
        return panel.Build(
            onBoard: panel.clearObject = Skin.Plate(
                    Skin.Icon(Glyph.Check, IconSize.Small),
                    Skin.Strong(TextData.Quest.Cleared).Colored(Palette.Gain))
                .Floating(Anchor.TopLeft, Gap.Medium, -Gap.Medium),
            fact: Skin.Field(panel.floorLabelText = Skin.Text(), panel.floorText = Figure()),
            difficulty: panel.difficultyLevelText = Figure(),
            action: panel.skipButton = Skin.Button(key: TextData.Quest.QuestSkip, glyph: Glyph.Skip),
            start: panel.startButton = NewStartButton().With(panel.StartButtonFocus = new FocusTarget()));
    });
}
