/*
 * Builds the window and, on the way, fills the fields that the other half of the class works with.
 */
using Extensions;
using Modules.TextData;

namespace Orbelin.Client.Feature.SelectBgm;

public sealed partial class SelectBgmWindow
{
    /// <summary>
    /// Each assignment inside the expression stores a control and places it at once. Initialize
    /// needs closeButton, and CreateListItems needs listItemTemplate to make one row for each
    /// track.
    /// </summary>
    public static readonly Template<SelectBgmWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Window.SelectBgmWindow_Title),
            body: Skin.Column(
                Skin.Paragraph(TextData.Window.SelectBgmWindow_Message),
                Skin.Scroll((window.listItemTemplate = new TemplateRef(
                        SelectBgmListItemView.Template,
                        Skin.Column().Spaced(Gap.Small))).Parent),
                Skin.Note(TextData.Window.SelectBgmWindow_SubMessage),
                Skin.Note(TextData.Window.SelectBgmWindow_Notice)),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Large,
            animation: window.animationController = Skin.WindowAnimation()));
}
