/*
 * Builds one result cell and the two clips that reveal it. The picture with its glow, the flash
 * and the thumbnail share one stack, together with the new mark and the conversion plate. The
 * first clip brings the picture in; the second fades it out in a flash, brings the thumbnail
 * forward and raises the event on which the cell shows its marks.
 */
using Modules.Animation;
using Modules.TextData;

namespace Orbelin.Client.Scene.Gacha;

public sealed partial class RewardContentView
{
    /// <summary>
    /// The glow is 1.6 times this, 384, and the flash 1.4 times, 336, so that both spread past the
    /// edge of the picture.
    /// </summary>
    private const float BackdropSize = 240;
    private const float ThumbnailSize = 192;

    public static readonly Template<RewardContentView> Template = new(cell =>
    {
        cell.gachAtlas = SkinArt.Atlas("Summons");
        // Backdrop, thumbnail and flash start at alpha 0, so none of them is seen before the clips
        // raise it.
        var backdrop = Skin.Stack(
                cell.glowImage = Skin.Glow(BackdropSize * 1.6f),
                cell.contentImage = Skin.Icon(BackdropSize))
            .Named("Backdrop").Fixed(BackdropSize, BackdropSize).With(new CanvasGroup { Alpha = 0 });
        cell.thumbnailRoot = Skin.Stack().Named("Thumbnail").Sized(ThumbnailSize, ThumbnailSize).At(0, 24)
            .With(new CanvasGroup { Alpha = 0 });
        var flash = Skin.Glow(BackdropSize * 1.4f).With(new CanvasGroup { Alpha = 0 });
        // Inactive at first, as is the conversion plate; ReceiveAnimationEvent turns them on when
        // the result calls for it.
        cell.newRoot = Skin.Tag(Skin.Strong(TextData.Gacha.NewMark).OfSize(TextSize.Note), Palette.Gain)
            .Owner.Named("NewMark").Floating(Anchor.TopLeft, -8, -4).Inactive();
        // The plate holds a row for crystals and one for evolution points, which SetConversion
        // turns on separately, so that either can show without the other.
        cell.convertRoot = Skin.Plate(
                cell.crystalRoot = Skin.Row(
                    Skin.Icon(Glyph.Crystal, IconSize.Small),
                    cell.convertCrystalValue = Skin.Number().OneLine()).Spaced(Gap.Small).Centered(),
                cell.evolutionExpRoot = Skin.Row(
                    Skin.Icon(Glyph.Star, IconSize.Small),
                    cell.evolutionExpValue = Skin.Strong().OfSize(TextSize.Note).OneLine()).Spaced(Gap.Small)
                    .Centered())
            .Named("Conversion").Floating(Anchor.Bottom, 0, 4).Inactive();
        // In the second clip the thumbnail is opaque at 0.3 seconds, the event comes at 0.35 and
        // the thumbnail reaches its full size at 0.4, so the marks appear on a face that can
        // already be seen.
        return Skin.Stack(backdrop, flash, cell.thumbnailRoot, cell.newRoot, cell.convertRoot)
            .Sized(280, 320)
            .With(cell.animationPlayer =
                new AnimationPlayer(Reveal(backdrop), Turn(backdrop, flash, cell.thumbnailRoot)));
    });

    /// <summary>The scroll or chest rises out of the light, in the colour of its rarity.</summary>
    private static AnimationClip Reveal(EngineObject backdrop) => new AnimationClip("GetReward")
        .On(backdrop).Alpha((0, 0), (0.2f, 1)).Scale((0, 0.2f), (0.35f, 1.1f, Ease.OutCubic), (0.5f, 1, Ease.InOutSine))
        .Y((0, -40), (0.35f, 0, Ease.OutCubic));

    /// <summary>It bursts, and the face behind it comes forward.</summary>
    private static AnimationClip Turn(EngineObject backdrop, Entity flash, EngineObject thumbnail) =>
        new AnimationClip("ToThumbnail")
            .On(backdrop).Scale((0, 1), (0.12f, 0.9f), (0.3f, 1.4f, Ease.OutCubic)).Alpha((0, 1), (0.3f, 0))
            .On(flash).Alpha((0, 0), (0.12f, 1), (0.5f, 0)).Scale((0, 0.4f), (0.5f, 1.3f, Ease.OutCubic))
            .On(thumbnail).Alpha((0.1f, 0), (0.3f, 1)).Scale((0.1f, 0.6f), (0.4f, 1, Ease.OutBack))
            .At(0).Event(0.35f, DisplayContentsEventName);
}
