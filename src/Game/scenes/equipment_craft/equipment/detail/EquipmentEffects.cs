/*
 * Builds the animated overlays of the detail panel, each a dimmer with its parts and one named
 * clip. Upgrade and Evolution return players that the panel keeps and replays, while Success and
 * GreatSuccess are templates instantiated for a single showing. All go through Overlay, which
 * makes them start hidden and hide again when the clip ends. The clip names must match the strings
 * that the panel passes to Play.
 */
using Constants;
using Modules.Animation;
using Modules.TextData;
using Orbelin.Client.Scene.Forge;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>The flourishes that play over the detail panel.</summary>
internal static class EquipmentEffects
{
    public static readonly Template Success = new("UpgradeSuccess", () =>
        Result(TextData.Equipment.UpgradeSuccess, seconds: 0.8f, stars: 32, Palette.Lamplight, Color.White));

    /// <summary>
    /// Longer and with three times the stars of a plain success. The first colour, Legendary, also
    /// tints the rays.
    /// </summary>
    public static readonly Template GreatSuccess = new("UpgradeGreatSuccess", () => Result(
        TextData.Equipment.UpgradeGreatSuccess,
        seconds: 1.3f,
        stars: 96,
        [.. new[] { Rarity.Legendary, Rarity.Epic, Rarity.Rare }.Select(Palette.Of)]));

    /// <summary>The state "Upgrade": one blow on the anvil.</summary>
    public static AnimationPlayer Upgrade()
    {
        var smithy = new Smithy();
        var clip = smithy.Strike(new AnimationClip("Upgrade").FadeIn(0.15f), Sounds.SeIds.equipment_upgrade, 0.35f);
        return Overlay(clip, smithy.Root.At(0, -120));
    }

    /// <summary>The state "Evolution": light gathers on the piece in a ring of runes, and bursts.</summary>
    public static AnimationPlayer Evolution(Entity piece)
    {
        const float Burst = 0.9f;
        const float End = 1.6f;
        var circle = Skin.Icon(SkinArt.Picture("magic_circle"), 660);
        var rays = ForgeArt.Rays(900, Palette.Lamplight);
        var flash = Skin.Glow(720);
        var stars = ForgeArt.Stars(64, Palette.Lamplight, Palette.Of(Rarity.Epic), Color.White);
        // Negative speeds draw the motes inward from the ring: about 700 a second for 0.45 s
        // covers some 315, roughly the radius. Emission lasts 0.9 - 0.4 = 0.5 s, so the last motes
        // fade at about 0.95 s, just as the light bursts.
        var motes = new ParticleSystem
        {
            Sprite = SkinArt.Picture("ember")!,
            Duration = Burst - 0.4f,
            Rate = 120,
            Radius = (300, 380),
            Speed = (-760, -640),
            Lifetime = 0.45f,
            Size = (20, 48),
        };
        // The whole overlay fades in by 0.15 s and out from 1.45 s to 1.6 s. The piece shrinks to
        // 0.8 until the burst, then springs to 1.25 by 1.2 s.
        var clip = new AnimationClip("Evolution").Alpha((0, 0), (0.15f, 1), (End - 0.15f, 1), (End, 0))
            .On(circle).Rotation((0, 0), (End, -200, Ease.InOutQuad)).PopIn(0.4f, from: 0.4f)
            .On(rays, at: Burst).ActiveFrom(0).PopIn(0.3f)
            .On(flash).Alpha((0, 0), (Burst, 1, Ease.InCubic), (Burst + 0.3f, 0))
            .On(piece).Scale((0, 1), (Burst, 0.8f), (Burst + 0.3f, 1.25f, Ease.OutBack))
            .On(stars).Particles(Burst);
        return Overlay(clip, circle, rays, piece.Sized(192, 192), motes, flash, stars);
    }

    /// <summary>
    /// Both results share the clip name "UpgradeEffect", so one method can play either. At least
    /// one colour is required, since colors[0] tints the rays.
    /// </summary>
    private static AnimationPlayer Result(Enum word, float seconds, int stars, params Color[] colors)
    {
        var rays = ForgeArt.Rays(900, colors[0]);
        var burst = ForgeArt.Stars(stars, colors);
        var ribbon = Skin.Ribbon(Skin.Title(word)).Floating(Anchor.Center);
        var clip = new AnimationClip("UpgradeEffect").Alpha((seconds - 0.15f, 1), (seconds, 0))
            .On(rays).PopIn(0.3f)
            .On(burst).Particles()
            .On(ribbon).Scale((0, 0.4f), (0.25f, 1.3f, Ease.OutBack));
        return Overlay(clip, rays, Skin.Glow(640), burst, ribbon);
    }

    /// <summary>
    /// The dimmer is added before the parts, so that it lies behind them.
    /// </summary>
    private static AnimationPlayer Overlay(AnimationClip clip, params Entity[] parts) =>
        new AnimationPlayer(clip) { EndActionType = EndActionType.Deactivate }
            .Containing(Skin.Dimmer().Colored(Palette.Dim.WithAlpha(0.88f))).Containing(parts).Stretched().Inactive();
}
