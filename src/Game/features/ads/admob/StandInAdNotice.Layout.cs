using Constants;
using Modules.TextData;

namespace Orbelin.Client.AdMob;

internal sealed partial class StandInAdNotice
{
    /// <summary>
    /// The assignments inside the expression set the gauge, countdown text and leave button, which
    /// start out null, so Run works only on a notice created from this template.
    /// </summary>
    public static readonly Template<StandInAdNotice> Template = new(notice => Skin.Canvas(
            Skin.Backdrop(SkinArt.Picture("night")),
            Skin.Embers(new Vector2(1920, 560), rate: 7, lifetime: (4, 8)).At(0, -300),
            Skin.Window(
                    title: Skin.Heading(TextData.Home.AdsStandIn_Label),
                    body: Skin.Column(
                        Skin.Stack(Skin.Glow(320), Skin.Icon(Glyph.Advert, 192)).Fixed(height: 208),
                        Skin.Paragraph(TextData.Home.AdsStandIn_Message),
                        notice.gauge = Skin.Gauge(figure: notice.countdownText = Skin.Note())),
                    buttons: Skin.Row(
                        notice.leaveButton = Skin.Button(ButtonKind.Negative, TextData.Home.AdsStandIn_Leave)))
                .Centered())
        .Layered(Layer.Overlap, CanvasOrder.Advertisement));
}
