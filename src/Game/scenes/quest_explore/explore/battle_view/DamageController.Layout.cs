/*
 * Builds the templates for the damage, critical and heal numbers that DamageController pools.
 * Number makes all three alike, with ten digit sprites and one shared clip. The delays set here
 * hold for normal speed, and Show overwrites them for the fight's pace at each use.
 */
using Orbelin.Client;
using Modules.UI.SpriteNumber;

namespace Orbelin.Battle.View;

public sealed partial class DamageController
{
    /// <summary>
    /// Also the time at which the clip calls CompleteAnimation, so a longer pop puts off the end of
    /// each digit.
    /// </summary>
    private const float DigitSeconds = 0.22f;
    private const float DigitDelaySeconds = 0.04f;
    private const float HideSeconds = 0.5f;
    private const float CriticalHideSeconds = 0.7f;

    private static readonly Template DamageTemplate = Number("DamageNumber", Palette.Text);
    private static readonly Template CriticalDamageTemplate =
        Number("CriticalDamageNumber", Palette.Lamplight, critical: true);
    private static readonly Template HealTemplate = Number("HealNumber", Palette.Gain);

    // Each digit leaps up, swells and settles; the number stays a moment once the last one has.
    private static readonly AnimationClip DigitClip = new AnimationClip("Pop")
        .Scale((0, 0.3f), (0.1f, 1.35f, Ease.OutQuad), (DigitSeconds, 1, Ease.OutBack))
        .Y((0, -6), (DigitSeconds, 4, Ease.OutCubic))
        .Call<SpriteNumberAnimation>(DigitSeconds, digit => digit.CompleteAnimation());

    private static Template Number(string name, Color color, bool critical = false) =>
        new Template<SpriteNumberImage>(name, number =>
        {
            number.spriteData = [.. Enumerable.Range(0, 10).Select(Digit)];
            number.animationController = [DigitClip];
            number.animationDelaySeconds = DigitDelaySeconds;
            number.hideDelaySeconds = critical ? CriticalHideSeconds : HideSeconds;
            var root = new EngineObject(name).AddComponent(number).Owner.Configured(_ => number.SetColor(color));
            number.numberRoot = number.Transform;
            // CriticalDamageView fetches both the number and the canvas group from its own object,
            // so all three must sit on this root.
            return critical ? root.With(new CanvasGroup()).With(new CriticalDamageView()).Scaled(CriticalScale) : root;
        });

    private static SpriteNumberBase<Image>.SpriteData Digit(int digit)
    {
        // Counts on from the code of '0', so 7 gives '7', which serves both as the sprite's key
        // and as its name in the art.
        var character = (char)('0' + digit);
        return new(character, SkinArt.Sprite("Digits", character.ToString())!);
    }
}
