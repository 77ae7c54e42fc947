using Constants;
using Extensions;
using Modules.Scene;

namespace Orbelin.Client;

/// <summary>A scene of the game. It starts its argument's music while the cover is still up.</summary>
public abstract class SceneBase<TArgument> : Modules.Scene.SceneBase<Scenes>
    where TArgument : SceneArgument
{
    /// <summary>Null until the first transition hands one over, and after one of another class.</summary>
    public TArgument? Argument { get; private set; }

    public bool IsActive
    {
        get => Owner.ActiveSelf;
        set => EngineUtility.SetActive(this, value);
    }

    public override Type GetArgumentType() => typeof(TArgument);

    public override Task SetArgument(ISceneArgument<Scenes> argument)
    {
        Argument = argument as TArgument;
        if (Argument?.bgm is { } bgm and not Sounds.Bgm.None)
        {
            SoundPlayer.Bgm(bgm).Forget();
        }
        else if (Argument?.bgmId is { } bgmId)
        {
            SoundPlayer.Bgm(bgmId).Forget();
        }

        return Task.CompletedTask;
    }

    public override ISceneArgument<Scenes>? GetArgument() => Argument;
}
