/*
 * Puts the result cells above a row of fixed height with the return button and the draw button,
 * and assigns the three fields that the page works with.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaResultView
{
    public static readonly Template<GachaResultView> Template = new(view =>
        Skin.Column(
                view.contentView = GachaResultContentView.Template.Create().Filling(),
                Skin.Row(
                        view.returnButton = Skin.Button(ButtonKind.Negative, TextData.Gacha.ReturnGachaTop, Glyph.Back),
                        view.drawButton = GachaButtonView.Template.Create().Flexible(width: 0))
                    .Spaced(Gap.Wide).Aligned(Anchor.Bottom).Fixed(height: 160))
            .Spaced(Gap.Medium));
}
