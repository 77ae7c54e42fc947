using Constants;
using Extensions;

namespace Orbelin.Client;

/// <summary>Lets the events of an animation start music and effects.</summary>
public sealed class AnimationSound : Component
{
    /// <summary>Kept for whoever reads it; the sounds play at their type's volume.</summary>
    public float volume = 1;

    public void PlayBgmEnum(Sounds.Bgm bgm) => SoundPlayer.Bgm(bgm).Forget();

    public void PlaySeEnum(Sounds.Se se) => SoundPlayer.Se(se).Forget();

    public void PlayBgmId(int id) => SoundPlayer.Bgm((uint)id).Forget();

    public void PlaySeId(int id) => SoundPlayer.Se((uint)id).Forget();

    public void SetVolume(float value) => volume = value;
}
