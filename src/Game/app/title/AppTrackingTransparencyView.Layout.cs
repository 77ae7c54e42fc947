/*
 * Builds the tracking page as a dimmed window with one button, inactive until Setup activates it,
 * and stores that button for Initialize to attach its handler.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Title;

public sealed partial class AppTrackingTransparencyView
{
    public static readonly Template<AppTrackingTransparencyView> Template = new(view =>
        Skin.Dimmer().Inactive().Containing(
            Skin.Window(
                title: null,
                body: Skin.Paragraph(TextData.Title.AppTrackingTransparency_Message),
                buttons: view.nextButton =
                    Skin.Button(ButtonKind.Positive, TextData.Title.AppTrackingTransparency_Button))));
}
