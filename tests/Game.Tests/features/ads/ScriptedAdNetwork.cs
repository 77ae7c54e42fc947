/*
 * Plays the advertisement network for tests, with one ending fixed for the life of the object.
 * Load either throws or answers through Engine.Frame, with an error or with an Advertisement,
 * whose Show then raises the events that belong to the ending. The counts of what was handed out
 * and destroyed are never reset, so a test that reads them needs a network of its own.
 */
using Extensions;
using Services;

namespace Game.Tests.Features;

/// <summary>An advertisement network whose every advertisement ends as the test has chosen.</summary>
public sealed class ScriptedAdNetwork(ScriptedAdNetwork.Ending ending) : IAdNetwork
{
    /// <summary>
    /// Counts loads asked for, not loads answered; it only serves to tell the first from the later
    /// ones.
    /// </summary>
    private int loads;
    private int handedOut;
    private int destroyed;

    public enum Ending
    {
        NotLoaded,
        /// <summary>
        /// The load succeeds, and the failure comes only at Show.
        /// </summary>
        FailsToOpen,
        WatchedToTheEnd,
        Breaks,
    }

    /// <summary>How long every load after the first takes to answer: a slow line.</summary>
    public float LaterLoadSeconds { get; init; }

    /// <summary>Advertisements handed out, and of those how many were destroyed.</summary>
    public (int HandedOut, int Destroyed) Advertisements => (handedOut, destroyed);

    public void Initialize(Action onComplete) => onComplete();

    public void Load(AdFormat format, string adUnitId, Action<IFullScreenAd?, AdError?> onLoaded)
    {
        if (ending == Ending.Breaks)
        {
            throw new InvalidOperationException("The network broke down.");
        }

        if (loads++ == 0)
        {
            Engine.Frame.Post(Answer);
        }
        else
        {
            // Load returns nothing to wait on, so the delayed answer is left to run and reports
            // through onLoaded.
            AnswerLater().Forget();
        }

        async Task AnswerLater()
        {
            await Engine.Frame.Delay(LaterLoadSeconds);
            Answer();
        }

        void Answer()
        {
            if (ending == Ending.NotLoaded)
            {
                onLoaded(null, new AdError("No fill."));
            }
            else
            {
                handedOut++;
                onLoaded(new Advertisement(ending, () => destroyed++), null);
            }
        }
    }

    private sealed class Advertisement(Ending ending, Action onDestroyed) : IFullScreenAd
    {
        private bool isDestroyed;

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

            // Opened comes first and the reward before the close, so a listener that finishes on
            // closing already knows of the reward.
            FullScreenContentOpened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue(1200, "EUR"));
            Clicked?.Invoke();
            onUserEarnedReward?.Invoke(new AdReward("Reward", 1));
            FullScreenContentClosed?.Invoke();
        });

        public void Destroy()
        {
            // Only the first call counts, so destroying an advertisement twice cannot push
            // Destroyed above HandedOut.
            if (!isDestroyed)
            {
                isDestroyed = true;
                onDestroyed();
            }
        }
    }
}
