namespace Modules.Sound;

/// <summary>The settings of one sound type. Change them in place, then call <c>UpdateSoundParam</c>.</summary>
public sealed class SoundParam
{
    public float volume = 1;

    /// <summary>Whether asking for a clip that is playing gives that sound in place of a second one.</summary>
    public bool cancelIfPlaying;
}
