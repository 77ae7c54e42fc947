using Extensions;
using Modules.View;

namespace Orbelin.Client.Scene.Explore;

/// <summary>One line of the battle log: it fades in, stays a while and fades out.</summary>
public sealed partial class BattleLogItemView : ViewBase<ExploreViewModel>
{
    private const float FadeInSeconds = 0.15f;
    private const float StaySeconds = 3;
    private const float FadeOutSeconds = 0.5f;

    private UIText logText = null!;
    private CanvasGroup lineGroup = null!;
    private float originAlpha;
    private bool initialized;

    public void Initialize()
    {
        if (!initialized)
        {
            originAlpha = lineGroup.Alpha;
            initialized = true;
        }
    }

    /// <summary>Gives the line its text, unseen, so that its height is known before it takes its place.</summary>
    internal void Prepare(string text)
    {
        logText.text = text.TrimEnd('\n');
        lineGroup.Alpha = 0;
        Layout.Rebuild(Transform);
    }

    /// <summary>Ends quietly, wherever it stands, when the token is cancelled.</summary>
    public async Task Display(string text, CancellationToken token)
    {
        Prepare(text);
        await ExploreTweenController.Play(lineGroup.FadeTo(originAlpha, FadeInSeconds).LinkedTo(this), token);
        if (token.IsCancellationRequested)
        {
            return;
        }

        try
        {
            await Frame.Delay(StaySeconds, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        await ExploreTweenController.Play(lineGroup.FadeTo(0, FadeOutSeconds).LinkedTo(this), token);
    }
}
