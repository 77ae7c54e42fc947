using Extensions;
using Modules.LocalData;
using Orbelin.Client.LocalData;

namespace Orbelin.Battle;

// The fight goes as fast as its log is read: a message to a tap, or to a tick of the auto mode.
public sealed partial class BattleManager
{
    private static PlayData PlayData => LocalDataManager.Get<PlayData>();

    /// <summary>Changes the mode, and remembers it for the next run.</summary>
    public void SetAutoMode(AutoModeType mode)
    {
        AutoMode = mode;
        if (PlayData.AutoMode != mode)
        {
            PlayData.AutoMode = mode;
            LocalDataManager.Save(PlayData, immediate: false);
        }

        StopAutoPlay();
        if (GetPause(mode) is { } pause)
        {
            var handle = new CancellationDisposable();
            autoPlayDisposable = handle.AddTo(Disposable);
            AutoPlay(pause, handle.Token).Forget();
        }
    }

    /// <summary>The loop ends at its next wait.</summary>
    private void StopAutoPlay()
    {
        if (autoPlayDisposable is { } running)
        {
            autoPlayDisposable = null;
            Disposable.Remove(running);
            running.Dispose();
        }
    }

    private static float? GetPause(AutoModeType mode) => mode switch
    {
        AutoModeType.Auto => 0.2f,
        AutoModeType.AutoSpeed => 0.1f,
        AutoModeType.AutoHighSpeed => 0.05f,
        _ => null,
    };

    private async Task AutoPlay(float pause, CancellationToken token)
    {
        while (AutoMode != AutoModeType.None)
        {
            if (IsWindowOpen)
            {
                await Frame.Next(token);
                continue;
            }

            ReqestNext = true;
            await Frame.Delay(pause, token);
        }
    }
}
