using Constants;
using Extensions;
using Modules.View;
using Orbelin.Client.Module.ShaderControl;

namespace Orbelin.Client.Scene.Explore;

/// <summary>The wipe that closes over the battle between floors and opens on the next one.</summary>
public sealed partial class TransitionScreenView : ViewBase<ExploreViewModel>
{
    private GrayScaleCutout battleTransition = null!;
    private Sprite? battleInSprite;
    private Sprite? battleOutSprite;

    /// <summary>Completes once the screen is covered. Without a duration it covers at once, in silence.</summary>
    public async Task BattleIn(float duration)
    {
        Owner.SetActive(true);
        battleTransition.Owner.SetActive(true);
        battleTransition.Duration = duration;
        battleTransition.TargetImage.Sprite = battleInSprite;
        battleTransition.TargetImage.RaycastTarget = true;
        if (duration > 0)
        {
            SoundPlayer.Se(Sounds.SeIds.explore_transition).Forget();
        }

        await battleTransition.In(refresh: true);
    }

    /// <summary>
    /// Completes once the screen is uncovered, and hides it. As soon as it opens, the controls that it uncovers take
    /// the pointer: a press on the auto button that shows through is a press on it.
    /// </summary>
    public async Task BattleOut(float duration)
    {
        battleTransition.Duration = duration;
        battleTransition.TargetImage.Sprite = battleOutSprite;
        battleTransition.TargetImage.RaycastTarget = false;
        await battleTransition.Out(refresh: true);
        battleTransition.Owner.SetActive(false);
        Owner.SetActive(false);
    }
}
