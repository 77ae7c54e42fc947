/*
 * Opens a dialog that has only a close button and adds an animated picture to it. Tell creates the
 * dialog and shows it, and Flourish stacks the glow, the sparks and the picture under one
 * animator, whose single clip keeps them in time.
 */
using Constants;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>Good news: a message, with the picture of what it is about rising over it in a burst of light.</summary>
internal static class CelebrationDialog
{
    private const float PictureSize = 256;

    public static Task Tell(string title, string message, Entity picture, Sounds.Se openSe = Sounds.Se.window_open)
    {
        var dialog = CommonDialog.Create(CommonDialog.Type.Close, title, message)!;
        dialog.OpenSe = openSe;
        // Moves the dialog by half the picture, 256 / 2 = 128. The flourish is added as the last
        // child, which is how Children[^1] finds it, and is then made the first sibling.
        dialog.At(0, -PictureSize / 2).Containing(Flourish(picture)).Owner.Children[^1].SetAsFirstSibling();
        return PopupManager.Show(dialog);
    }

    private static EngineObject Flourish(Entity picture)
    {
        var glow = Skin.Glow(PictureSize * 3);
        // Does not play on its own: the clip below sets off the burst of 36 at 0.2 seconds.
        var sparks = new ParticleSystem
        {
            Sprite = SkinArt.Picture("spark")!,
            PlayOnAwake = false,
            Duration = 0.1f,
            Bursts = [36],
            Speed = (500, 1300),
            Drag = 3,
            Gravity = 300,
            Lifetime = (0.7f, 1.4f),
            Size = (24, 56),
            SizeOverLife = [(0, 1), (1, 0.1f, Ease.InQuad)],
            Colors = [Palette.Lamplight, Palette.Gold],
        };
        // The picture pops and slides in over 0.45 seconds, while the glow reaches full strength
        // at 0.3 and settles to 0.7 by 1.2.
        var clip = new AnimationClip("Rise")
            .On(picture).PopIn(0.45f, from: 0.2f).SlideIn(0.45f, y: -PictureSize / 2)
            .On(glow).Alpha((0, 0), (0.3f, 1), (1.2f, 0.7f)).Scale((0, 0.3f), (0.4f, 1, Ease.OutCubic))
            .On(sparks).Particles(0.2f);
        return Skin.Stack(glow, sparks, picture.Sized(PictureSize, PictureSize))
            .Sized(PictureSize, PictureSize).IgnoringLayout().Pinned(Anchor.Top, y: PictureSize + Gap.Huge)
            .With(new Animator { Controller = [clip] });
    }
}
