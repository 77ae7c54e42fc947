using Services;

namespace Game.Tests.Features;

/// <summary>An advertisement network whose every advertisement ends as the test has chosen.</summary>
public sealed class ScriptedAdNetwork(ScriptedAdNetwork.Ending ending) : IAdNetwork
{
    public enum Ending
    {
        NotLoaded,
        FailsToOpen,
        WatchedToTheEnd,
        Breaks,
    }

    public void Initialize(Action onComplete) => onComplete();

    public void Load(AdFormat format, string adUnitId, Action<IFullScreenAd?, AdError?> onLoaded)
    {
        if (ending == Ending.Breaks)
        {
            throw new InvalidOperationException("The network broke down.");
        }

        Engine.Frame.Post(() =>
        {
            if (ending == Ending.NotLoaded)
            {
                onLoaded(null, new AdError("No fill."));
            }
            else
            {
                onLoaded(new Advertisement(ending), null);
            }
        });
    }

    private sealed class Advertisement(Ending ending) : IFullScreenAd
    {
        public event Action<AdValue>? Paid;

        public event Action? ImpressionRecorded;

        public event Action? Clicked;

        public event Action? FullScreenContentOpened;

        public event Action? FullScreenContentClosed;

        public event Action<AdError>? FullScreenContentFailed;

        public bool CanShowAd() => true;

        public void Show(Action<AdReward>? onUserEarnedReward) => Engine.Frame.Post(() =>
        {
            if (ending == Ending.FailsToOpen)
            {
                FullScreenContentFailed?.Invoke(new AdError("The screen was taken."));
                return;
            }

            FullScreenContentOpened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue(1200, "EUR"));
            Clicked?.Invoke();
            onUserEarnedReward?.Invoke(new AdReward("Reward", 1));
            FullScreenContentClosed?.Invoke();
        });

        public void Destroy()
        {
        }
    }
}
