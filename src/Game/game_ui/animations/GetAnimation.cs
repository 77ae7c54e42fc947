using Constants;
using Extensions;
using Modules.Animation;

namespace Orbelin.Client.Module.Animation;

/// <summary>Reveals a row of rewards one by one, and after a pause turns each into its thumbnail.</summary>
public sealed class GetAnimation : Component
{
    private const string RevealAnimationName = "GetReward";
    private const string TurnAnimationName = "ToThumbnail";

    /// <summary>Seconds from one picture to the next.</summary>
    internal float delayTime = 0.15f;

    /// <summary>Seconds between the two passes.</summary>
    internal float waitChangeThumbnail = 1;

    // Given by SetContents before the animation is played.
    private AnimationPlayer[] animationPlayers = null!;

    // Made by each play.
    private CancellationTokenSource cancelToken = null!;

    public void SetContents(AnimationPlayer[] animationPlayers) => this.animationPlayers = animationPlayers;

    /// <summary>It is cancelled when its own scene is left.</summary>
    public async Task PlayAnimation()
    {
        cancelToken = new CancellationTokenSource();
        using var leaving = SceneManager.Instance.OnLeaveAsObservable()
            .Where(scene => scene.GetScene() is { IsLoaded: true } loaded
                && loaded == Owner.Scene
                && !cancelToken.IsCancellationRequested)
            .Subscribe(_ => cancelToken.Cancel());

        await PlayPass(RevealAnimationName, Sounds.SeIds.gacha_effect_05);

        // Left during the reveals, which stop where they stand: the animation ends there, quietly.
        if (cancelToken.IsCancellationRequested)
        {
            return;
        }

        await Frame.Delay(waitChangeThumbnail, cancelToken.Token);
        if (cancelToken.IsCancellationRequested)
        {
            return;
        }

        await PlayPass(TurnAnimationName, Sounds.SeIds.gacha_effect_06);
    }

    private Task PlayPass(string animationName, uint seId) => Task.WhenAll(
        animationPlayers.Select((player, i) => DelayAnimation(player, animationName, i * delayTime, seId)));

    private async Task DelayAnimation(AnimationPlayer player, string animationName, float delay, uint seId)
    {
        var cancel = cancelToken.Token;
        await Frame.Delay(delay, cancel);
        if (!cancel.IsCancellationRequested && EngineUtility.IsActiveInHierarchy(this))
        {
            SoundPlayer.Se(seId).Forget();
            await player.Play(animationName, cancel: cancel);
        }
    }
}
