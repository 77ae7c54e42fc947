/*
 * Builds the small window with the retreat and volume buttons in its body and a close button
 * below, and stores each in the field that Initialize wires later. It also hands over the template
 * of the sound volume window, without which the volume button would have nothing to open.
 */
using Modules.TextData;
using Orbelin.Client.Feature.SoundVolume;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class MenuWindow
{
    public static readonly Template<MenuWindow> Template = new(window =>
    {
        window.soundVolumeWindowTemplate = SoundVolumeWindow.Template;
        return Skin.Window(
            title: Skin.Heading(TextData.Explore.MenuWindowTitle),
            body: Skin.Column(
                    window.retireButton =
                        Skin.Button(ButtonKind.Danger, TextData.Explore.MenuWindowRetireButton, Glyph.Exit),
                    window.volumeButton =
                        Skin.Button(ButtonKind.Normal, TextData.Window.SoundVolumeWindow_Title, Glyph.Sound))
                .Spaced(Gap.Large).Centered(),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Small,
            animation: window.animationController = Skin.WindowAnimation());
    });
}
