using Extensions;
using Modules.Sound;

namespace Orbelin.Battle;

public sealed class BattleSoundManager : Singleton<BattleSoundManager>
{
    private BattleSoundManager()
    {
    }

    /// <summary>Whether a sound of that type would be heard at all.</summary>
    public bool IsEnable(SoundType type) =>
        SoundManagement.Instance.Volume != 0 && SoundManagement.Instance.GetSoundParam(type)!.volume != 0;
}
