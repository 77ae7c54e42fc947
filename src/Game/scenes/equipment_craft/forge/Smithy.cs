/*
 * Builds an anvil scene once, in its constructor, and animates it through clips that the caller
 * owns. Strike adds tracks for the work group, hammer, flash, sparks and root to the given clip,
 * all timed around the same blows. The work group starts inactive and shows only while such a clip
 * runs; the anvil is always part of Root.
 */
using Extensions;

namespace Orbelin.Client.Scene.Forge;

/// <summary>An anvil, and the hammer, ingot and sparks that show while a clip works at it.</summary>
public sealed class Smithy
{
    /// <summary>
    /// In degrees. The hammer reaches this just before a blow, and rests at half of it, -31, at the
    /// start and end.
    /// </summary>
    private const float RaisedAngle = -62;

    private readonly UIImage hammer = Skin.Picture(ForgeArt.Sprite("hammer")).Sized(240, 140)
        .Pivoted(new Vector2(0.9f, 0.5f)).At(184, 236);

    private readonly UIImage flash = Skin.Glow(560).At(24, 170);

    private readonly ParticleSystem sparks = new ParticleSystem
    {
        Sprite = SkinArt.Picture("ember")!,
        PlayOnAwake = false,
        Duration = 0.05f,
        Bursts = [44],
        Direction = (0, 180),
        Speed = (600, 1600),
        Drag = 2,
        Gravity = 1300,
        Lifetime = (0.3f, 0.7f),
        Size = (18, 48),
    }.At(24, 176);

    private readonly EngineObject work;

    public Smithy()
    {
        var ingot = Skin.Picture(ForgeArt.Sprite("ingot")).Sized(140, 56).At(24, 152);
        work = Skin.Stack(flash, ingot, hammer, sparks).Named("Work").Inactive();
        Root = Skin.Stack(Anvil, work).Named("Smithy").Sized(400, 360);
    }

    public EngineObject Root { get; }

    /// <summary>
    /// Property initializers run before the constructor's body, so the anvil exists when Root
    /// stacks it.
    /// </summary>
    public UIImage Anvil { get; } = Skin.Picture(ForgeArt.Anvil).Stretched();

    /// <summary>Adds blows at these times, at least 0.4 s apart. The sound starts with the first.</summary>
    public AnimationClip Strike(AnimationClip clip, uint seId, params float[] blows)
    {
        // There must be at least one blow, and they must ascend, because the last is taken as the
        // latest. Blows at 0.5 and 1 give an end of 1.5: the group fades in until 0.15 and out
        // from 1.35, and the hammer is raised at 0.4 and 0.9.
        var end = blows[^1] + 0.5f;
        clip.On(work).ActiveBetween(0, end).Alpha((0, 0), (0.15f, 1), (end - 0.15f, 1), (end, 0))
            .On(hammer).Rotation(
            [
                (0, RaisedAngle / 2),
                .. Around(blow => [(blow - 0.1f, RaisedAngle, Ease.OutQuad), (blow, 0, Ease.InQuad)]),
                (end, RaisedAngle / 2, Ease.OutCubic),
            ])
            .On(flash).Alpha(Around(blow => [(blow - 0.01f, 0.3f), (blow, 1), (blow + 0.3f, 0.3f)]))
            .On(Root).Y(Around(blow => [(blow, 0), (blow + 0.03f, -10), (blow + 0.2f, 0, Ease.OutBack)]))
            .Call(blows[0], () => SoundPlayer.Se(seId).Forget());
        blows.ForEach(blow => clip.On(sparks).Particles(blow));
        return clip;

        // Joins the keys of all blows into one track. They stay in time order only while the blows
        // are far enough apart; the flash needs the most room, from 0.01 s before a blow to 0.3 s
        // after it.
        Keyframe<float>[] Around(Func<float, Keyframe<float>[]> keys) => [.. blows.SelectMany(keys)];
    }
}
