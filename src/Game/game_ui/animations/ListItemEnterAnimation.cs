/*
 * Moves and fades a group inside the row rather than the row itself. Prepare sets the starting
 * pose, and Play tweens from wherever the content stands to the pose that Skip sets at once.
 */
namespace Orbelin.Client.Feature.Animation;

/// <summary>Slides the content of a row in from the right.</summary>
public sealed class ListItemEnterAnimation(CanvasGroup animationRoot) : Component
{
    private const float Distance = 80;

    private Tween? enterTween;

    private float Offset
    {
        get => animationRoot.Transform.LocalPosition.X;
        set => animationRoot.Transform.LocalPosition = animationRoot.Transform.LocalPosition with { X = value };
    }

    public void Prepare() => (animationRoot.Transform.LocalPosition, animationRoot.Alpha) = (new(Distance, 0), 0);

    /// <summary>Puts the row in its place, without stopping a slide that is under way.</summary>
    public void Skip() => (animationRoot.Transform.LocalPosition, animationRoot.Alpha) = (Vector2.Zero, 1);

    public void Kill()
    {
        enterTween?.Kill();
        enterTween = null;
    }

    public async Task Play()
    {
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        // An earlier slide has to stop first, or two tweens would write the same offset and alpha.
        Kill();
        animationRoot.Owner.SetActive(true);
        // The fade ends at 0.08 seconds and the slide at 0.15, so the row is opaque for about the
        // last half of its way.
        enterTween = new Sequence()
            .Append(Tween.To(() => Offset, offset => Offset = offset, 0, 0.15f).WithEase(Ease.OutCubic))
            .Join(animationRoot.FadeTo(1, 0.08f).WithEase(Ease.OutCubic))
            .LinkedTo(Owner);
        await enterTween;
    }
}
