/*
 * Builds the gift window, with the list and the empty notice together in one well and a close
 * button below. It fills the fields the window's methods use; UpdateContents shows the notice only
 * when there are no gifts.
 */
using Modules.TextData;

namespace Orbelin.Client.Feature.GiftBox;

public sealed partial class GiftBoxWindow
{
    public static readonly Template<GiftBoxWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Home.GiftBoxWindow_Title),
            body: Skin.Well(
                    Skin.List(window.scrollView = new GiftBoxScrollView(), GiftBoxScrollItemView.Template),
                    window.emptyMessage = Skin.EmptyNotice(TextData.Home.GiftBoxWindow_EmptyMessage))
                .Padded(Gap.Small),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Full,
            animation: window.animationController = Skin.WindowAnimation()));
}
