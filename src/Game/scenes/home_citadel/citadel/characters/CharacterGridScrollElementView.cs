/*
 * Shows one member in the grid, or hides itself when its data carries no id. Initialize has to
 * come first, because a click is passed on through the view model; UpdateContents then keeps the
 * id and fills the thumbnail. The entrance is a separate matter: PrepareEnter hides the inner
 * animation root, and PlayEnterAnimation or SkipEnterAnimation brings it back.
 */
using Modules.UI;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>A member's thumbnail, which rises into its place when the scene is shown.</summary>
public sealed class CharacterGridScrollElementView : Component
{
    public static readonly Template<CharacterGridScrollElementView> Template = new(cell =>
        Skin.Stack(Skin.Stack(cell.thumbnailView = ThumbnailView.Template.Create())
                .With(cell.animationRoot = new CanvasGroup()))
            .Sized(Skin.ThumbnailSize, Skin.ThumbnailSize));

    private const float EnterSeconds = 0.2f;

    private CanvasGroup animationRoot = null!;
    private ThumbnailView thumbnailView = null!;
    private CitadelViewModel viewModel = null!;
    /// <summary>
    /// Null for a cell without a member, in which case OpenCharacterDetail does nothing.
    /// </summary>
    private ulong? userCharacterUniqueId;
    private Tween? enterTween;

    public void Initialize(CitadelViewModel viewModel)
    {
        this.viewModel = viewModel;
        thumbnailView.OnClickAsObservable().Subscribe(_ => OpenCharacterDetail()).AddTo(this);
    }

    public async Task UpdateContents(CharacterScrollData content)
    {
        userCharacterUniqueId = content.UserCharacterUniqueId;
        if (userCharacterUniqueId is not { } uniqueId)
        {
            Owner.SetActive(false);
            return;
        }

        // Emptied before the await, so that a reused cell does not keep the former member's face
        // while the new one loads.
        thumbnailView.Empty();
        await thumbnailView.SetCharacter(UserCharacterModel.Instance.GetCharacterByUniqueId(uniqueId)!);
        // Makes the cell visible again, so PrepareEnter has to run after the update and not before
        // it.
        animationRoot.Owner.SetActive(true);
    }

    /// <summary>
    /// Hides the inner root only; the cell's own object keeps its state, which PlayEnterAnimation
    /// tests later.
    /// </summary>
    public void PrepareEnter() => animationRoot.Owner.SetActive(false);

    internal void SkipEnterAnimation()
    {
        // A tween still running would go on moving the cell after it was put in its final place.
        enterTween?.Kill();
        ShowAt(y: 0, alpha: 1);
    }

    /// <summary>A cell that is out of sight when its turn comes is shown without its entrance.</summary>
    public async Task PlayEnterAnimation(float delay)
    {
        // The wait comes before the visibility check, so the check sees the cell as it is when its
        // turn comes.
        await Frame.Delay(delay);
        enterTween?.Kill();
        if (!Owner.ActiveInHierarchy)
        {
            animationRoot.Owner.SetActive(true);
            return;
        }

        // Starts 45 units off its place at a fifth of full opacity; the move and the fade then run
        // side by side for 0.2 seconds.
        ShowAt(y: -45, alpha: 0.2f);
        await (enterTween = new Sequence()
            .Append(animationRoot.Transform.MoveLocalYTo(0, EnterSeconds).WithEase(Ease.OutCubic))
            .Join(animationRoot.FadeTo(1, EnterSeconds).WithEase(Ease.OutCubic))
            .LinkedTo(this));
    }

    private void ShowAt(float y, float alpha)
    {
        animationRoot.At(0, y).Alpha = alpha;
        animationRoot.Owner.SetActive(true);
    }

    public void OpenCharacterDetail()
    {
        if (userCharacterUniqueId is { } uniqueId)
        {
            viewModel.OpenUserCharacterDetail(uniqueId);
        }
    }
}
