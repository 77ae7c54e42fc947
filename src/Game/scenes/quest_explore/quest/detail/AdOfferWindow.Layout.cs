/*
 * Builds the window from the texts and the emblem that a derived class passes in. The notice and
 * the advertisement button are kept in fields, because UpdateContents hides both when there is
 * nothing to offer.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Quest;

public abstract partial class AdOfferWindow
{
    protected Entity Build(Enum title, Glyph emblem, Enum message, Enum notice, Enum offer) => Skin.Window(
        title: Skin.Heading(title),
        body: Skin.Column(
            Skin.Stack(Skin.Glow(240), Skin.Icon(emblem, 128)).Fixed(height: 144),
            Skin.Paragraph(message),
            adsNoticeText = Skin.Paragraph(notice).Colored(Palette.Gain)),
        buttons: Skin.Row(
            closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            adsButton = Skin.Button(ButtonKind.Reward, offer, Glyph.Play)),
        animation: animationController = Skin.WindowAnimation());
}
