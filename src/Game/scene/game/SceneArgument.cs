using Constants;
using Modules.Scene;

namespace Orbelin.Client;

/// <summary>What a scene of the game is entered with.</summary>
public abstract class SceneArgument : ISceneArgument<Scenes>
{
    public bool loadingAnimation = true;

    /// <summary>Built-in music to start. It wins over <see cref="bgmId"/>; with neither, the music goes on.</summary>
    public Sounds.Bgm? bgm;

    public uint? bgmId;

    public abstract Scenes? Identifier { get; }

    public virtual Scenes[] PreLoadScenes => new Scenes[0];

    public virtual bool Cache => true;

    /// <summary>Advisory: the manager takes this choice from the caller of each transition.</summary>
    public virtual bool RegisterHistory => true;
}
