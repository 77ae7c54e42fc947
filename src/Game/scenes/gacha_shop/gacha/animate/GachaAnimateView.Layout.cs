/*
 * Builds the draw's light as a tree of images and particle systems, and binds it to one timed clip
 * that moves them together. Building the template fills the fields that the rest of the class
 * works on: SetResults tints the lights and particles and picks the ornaments, Play runs the clip,
 * and Skip stops it. The clip sets no colours, so SetResults has to come before Play. At
 * ResultSeconds the clip raises ShowResultEventName, on which OnAnimationEvent asks for the result
 * page.
 */
using Constants;
using Extensions;
using Modules.Animation;
using Modules.TextData;

namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaAnimateView
{
    /// <summary>
    /// Seconds into the clip at which the result page is asked for. The flash holds full alpha from
    /// 2.75 to this moment and the veil from 0.4, so the page changes under cover and both clear
    /// only afterwards. It has to stay between 2.75 and 3.4, or the alpha keys fall out of time
    /// order.
    /// </summary>
    private const float ResultSeconds = 2.9f;

    public static readonly Template<GachaAnimateView> Template = new(view =>
    {
        var veil = Skin.Dimmer().Owner;
        var rays = Skin.Icon(SkinArt.Sprite("Chests", "rays"), 1500).IgnoringLayout();
        var counterRays = Skin.Icon(SkinArt.Sprite("Chests", "rays"), 1900).IgnoringLayout();
        var innerCircle = Skin.Icon(SkinArt.Picture("magic_circle"), 520).IgnoringLayout();
        var halo = Skin.Glow(1100);
        var orb = Skin.Glow(460);
        var core = Skin.Glow(220).Colored(Palette.Lamplight);
        var flash = Skin.Dimmer().Colored(Palette.Lamplight).Owner;
        var rising = Embers(view, rate: 60);
        var burst = Burst(view);
        var gold = Burst(view, count: 120);
        // SetResults tints these four; core, innerCircle and flash are left out and keep their own
        // colours. counterRays is an ornament as well, so it is tinted on every draw but shown
        // only on a rarer one.
        view.rarityLights = [rays, counterRays, halo, orb];
        var stage = Skin.Stack(
                veil,
                Skin.Stack(counterRays, rays, innerCircle, halo, rising, orb, core, burst, gold).Named("Light"),
                flash)
            .Named("Stage").Stretched();
        // The order matters: SetResults shows entry i when i < (int)best - 1. A best of 2 shows
        // innerCircle alone, 3 adds counterRays, 4 adds gold, and 1 shows none.
        view.rarityOrnaments = [innerCircle.Owner, counterRays.Owner, gold.Owner];
        stage.With(view.animationPlayer = new AnimationPlayer(Draw(veil, rays, counterRays, innerCircle, halo, orb,
            core, flash, rising, burst, gold)));
        // Stands beside the stage, not inside it, so Play and Skip can show and hide it apart from
        // the animated light.
        view.skipButton = Skin.Button(ButtonKind.Negative, TextData.Gacha.SkipButtonText, Glyph.Skip).Compact()
            .Pinned(Anchor.BottomRight, -Gap.Wide, Gap.Wide);
        return Skin.Stack(stage, view.skipButton);
    });

    /// <summary>The scene's own cover, under which a skip jumps to the end.</summary>
    internal GachaAnimateView Covered(GachaScreenCover cover)
    {
        // Has to be set before the first skip, since Skip awaits this cover's FadeIn and the field
        // is null until then.
        screenCover = cover;
        return this;
    }

    /// <summary>
    /// The lamp gathers light from the dark, takes its colour, swells until it bursts into a flash, and the flash
    /// clears over the results.
    /// </summary>
    private static AnimationClip Draw(
        EngineObject veil,
        UIImage rays,
        UIImage counterRays,
        UIImage innerCircle,
        UIImage halo,
        UIImage orb,
        UIImage core,
        EngineObject flash,
        ParticleSystem rising,
        ParticleSystem burst,
        ParticleSystem gold) => new AnimationClip(AnimationName)
        .On(veil).Alpha((0, 0), (0.4f, 1), (ResultSeconds, 1), (3.4f, 0, Ease.InQuad))
        .On(core).Alpha((0, 0), (0.3f, 1))
        .Scale((0, 0.1f), (1.2f, 0.8f, Ease.OutCubic), (2.2f, 1.1f), (2.6f, 2.6f, Ease.InCubic))
        .Y((0, -260), (1.2f, 0, Ease.OutCubic))
        .On(orb).Alpha((0, 0), (0.9f, 0), (1.5f, 1)).Scale((0.9f, 0.3f), (2.2f, 1), (2.6f, 2.2f, Ease.InCubic))
        .On(halo).Alpha((0, 0), (1.4f, 0), (2.2f, 0.8f), (2.6f, 1), (3.4f, 0))
        .Scale((1.4f, 0.4f), (2.6f, 1.2f, Ease.InCubic), (3.4f, 1.6f))
        .On(innerCircle).Alpha((0, 0), (0.8f, 0), (1.4f, 0.9f), (2.6f, 0.9f), (3f, 0))
        .Rotation((0, 0), (3.4f, 220, Ease.InCubic)).Scale((0.8f, 0.6f), (2.6f, 1.1f))
        .On(rays).Alpha((0, 0), (1.6f, 0), (2.2f, 0.7f), (2.8f, 0.9f), (3.4f, 0)).Rotation((1.6f, 0), (3.4f, -70))
        .Scale((1.6f, 0.2f), (2.6f, 1, Ease.OutCubic))
        .On(counterRays).Alpha((0, 0), (2, 0), (2.6f, 0.6f), (3.4f, 0)).Rotation((2, 0), (3.4f, 50))
        .Scale((2, 0.4f), (2.8f, 1, Ease.OutCubic))
        .On(flash).Alpha((0, 0), (2.45f, 0), (2.75f, 1, Ease.InQuad), (ResultSeconds, 1), (3.6f, 0, Ease.OutQuad))
        .On(rising).Active((0, false), (0.2f, true), (2.6f, false))
        .On(burst).Particles(2.7f)
        .On(gold).Particles(2.8f)
        .At(0)
        .Call(0, () => SoundPlayer.Se(Sounds.SeIds.gacha_effect_01).Forget())
        .Call(1.1f, () => SoundPlayer.Se(Sounds.SeIds.gacha_effect_02).Forget())
        .Call(1.9f, () => SoundPlayer.Se(Sounds.SeIds.gacha_effect_03).Forget())
        .Call(2.6f, () => SoundPlayer.Se(Sounds.SeIds.gacha_effect_04).Forget())
        .Event(ResultSeconds, ShowResultEventName)
        .Lasting(3.6f);

    /// <summary>
    /// A steady stream that the clip switches on at 0.2 s and off at 2.6 s. At 60 a second and
    /// lives of 1.2 to 2 s, some 70 to 120 embers are alive once it has filled up.
    /// </summary>
    private static ParticleSystem Embers(GachaAnimateView view, float rate)
    {
        var system = new ParticleSystem
        {
            Loop = true,
            Rate = rate,
            Area = new Vector2(1400, 40),
            Direction = 90,
            Speed = (160, 420),
            Lifetime = (1.2f, 2),
            Size = (24, 64),
            SizeOverLife = [(0, 0), (0.3f, 1), (1, 0)],
            Colors = [Palette.Lamplight, Color.White],
            Sprite = SkinArt.Picture("spark")!,
            Renderer = { Material = new Material(Shader.Additive) },
        };
        // Joins the list that SetResults recolours, so the Colors above last only until the
        // results are known.
        view.rarityParticles = [.. view.rarityParticles, system];
        return system.At(0, -420);
    }

    /// <summary>
    /// Throws all its particles at once, and waits for the clip to start it because PlayOnAwake is
    /// off: burst sends 80 at 2.7 s and gold 120 at 2.8 s, around the peak of the flash.
    /// </summary>
    private static ParticleSystem Burst(GachaAnimateView view, int count = 80)
    {
        var system = new ParticleSystem
        {
            PlayOnAwake = false,
            Duration = 0.1f,
            Bursts = [count],
            Area = new Vector2(120, 120),
            Direction = (0, 360),
            Speed = (600, 1800),
            Drag = 2.5f,
            Lifetime = (0.8f, 1.6f),
            Size = (32, 96),
            Spin = (-180, 180),
            SizeOverLife = [(0, 1), (1, 0.2f, Ease.InQuad)],
            Colors = [Palette.Lamplight, Color.White],
            Sprite = SkinArt.Picture("spark")!,
            Renderer = { Material = new Material(Shader.Additive) },
        };
        view.rarityParticles = [.. view.rarityParticles, system];
        return system;
    }
}
