using Extensions;
using Modules.LocalData;
using Orbelin.Client.LocalData;

namespace Orbelin.Battle;

// The fight goes as fast as its log is read: a message to a tap, or to a tick of the auto mode.
public sealed partial class BattleManager
{
    private readonly SerialDisposable autoPlayDisposable = new();

    /// <summary>A pending request for the next message of the log.</summary>
    public bool ReqestNext { get; set; }

    /// <summary>While set, the auto mode asks for nothing.</summary>
    public bool IsWindowOpen { get; set; }

    public AutoModeType AutoMode { get; private set; }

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

        autoPlayDisposable.Disposable = null;
        if (GetPause(mode) is { } pause)
        {
            var handle = new CancellationDisposable();
            autoPlayDisposable.Disposable = handle;
            AutoPlay(pause, handle.Token).Forget();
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
