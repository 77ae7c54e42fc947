/*
 * Builds the language window around an empty two-column grid, which Prepare fills with one item
 * per language.
 */
using Extensions;
using Modules.TextData;

namespace Orbelin.Client.Feature.Langage;

public sealed partial class LangageSelectWindow
{
    public static readonly Template<LangageSelectWindow> Template = new(window =>
    {
        var grid = Skin.Grid(400, 88, columns: 2).Centered();
        // The reference takes the same grid that becomes the body below, so the items instantiated
        // from it appear inside the window.
        window.langageSelectItemTemplate = new TemplateRef(LangageSelectItem.Template, grid);
        return Skin.Window(
            title: Skin.Heading(TextData.Window.LangageSelectWindow_Title),
            body: grid,
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.changeButton = Skin.Button(ButtonKind.Positive, TextData.Window.LangageSelectWindow_Button)),
            size: WindowSize.Medium,
            animation: window.animationController = Skin.WindowAnimation());
    });
}
