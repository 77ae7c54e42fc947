/*
 * Lays out the advertisement window. The assignments inside the arguments fill the fields that
 * Prepare uses, so the template must run before it.
 */
using Modules.TextData;

namespace Orbelin.Client.Feature.AdSense;

public sealed partial class AdSenseWindow
{
    public static readonly Template<AdSenseWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Home.AdsenseWindow_Title),
            body: window.emptyMessageText = Skin.EmptyNotice(TextData.Home.AdsenseWindow_EmptyMessage),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Medium));
}
