/*
 * Changes settings by type before Initialize and checks that they outlast it. Bgm stays null
 * because the settings given to Initialize are not handed out as a type's own, and removing Voice,
 * which had none, still sends an update.
 */
using Modules.Sound;

namespace Game.Tests.TextSound;

public sealed class SoundSettingsTests : HostedTests
{
    [Fact]
    public void Settings_made_before_the_sounds_start_are_kept_and_a_type_without_any_has_none()
    {
        var sounds = SoundManagement.Instance;
        var effects = new SoundParam { volume = 0.5f };
        var sent = new List<SoundType>();
        sounds.OnUpdateParamAsObservable().Subscribe(sent.Add);

        sounds.RegisterSoundType(SoundType.Se, effects);
        sounds.RemoveSoundType(SoundType.Voice);

        // A return to the title stops every sound, whether or not the sounds have started.
        sounds.StopAll();
        sounds.Initialize(new SoundParam());

        Assert.Empty(sounds.GetAllSounds(playing: false));

        Assert.Same(effects, sounds.GetSoundParam(SoundType.Se));
        Assert.Null(sounds.GetSoundParam(SoundType.Bgm));
        Assert.Equal([SoundType.Se, SoundType.Voice], sent);
    }
}
