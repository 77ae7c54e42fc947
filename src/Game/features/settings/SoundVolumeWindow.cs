using Constants;
using Extensions;
using Modules.LocalData;
using Modules.Sound;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Feature.SoundVolume;

/// <summary>The three volumes. A slider acts at once, and is stored however the window closes.</summary>
public sealed partial class SoundVolumeWindow : WindowBase
{
    private const float SliderScale = 100;

    private UISlider masterVolumeSlider = null!;
    private UISlider bgmVolumeSlider = null!;
    private UISlider seVolumeSlider = null!;
    private UIButton seVolumeTestButton = null!;
    private UIButton closeButton = null!;
    private bool initialized;

    protected override Task Prepare()
    {
        Initialize();
        var playData = LocalDataManager.Get<PlayData>();
        masterVolumeSlider.value = playData.MasterVolume * SliderScale;
        bgmVolumeSlider.value = playData.BgmVolume * SliderScale;
        seVolumeSlider.value = playData.SeVolume * SliderScale;

        // The first look applies what the sliders now show, so the sound is what the window shows from the start.
        Watch(masterVolumeSlider, UpdateMasterVolume);
        Watch(bgmVolumeSlider, volume => UpdateSoundVolume(SoundType.Bgm, volume));
        Watch(seVolumeSlider, volume => UpdateSoundVolume(SoundType.Se, volume));
        return Task.CompletedTask;
    }

    protected override Task OnClose()
    {
        var playData = LocalDataManager.Get<PlayData>();
        var stored = false;
        if (VolumeOf(masterVolumeSlider) != playData.MasterVolume)
        {
            playData.MasterVolume = VolumeOf(masterVolumeSlider);
            stored = true;
        }

        if (VolumeOf(bgmVolumeSlider) != playData.BgmVolume)
        {
            playData.BgmVolume = VolumeOf(bgmVolumeSlider);
            stored = true;
        }

        if (VolumeOf(seVolumeSlider) != playData.SeVolume)
        {
            playData.SeVolume = VolumeOf(seVolumeSlider);
            stored = true;
        }

        if (stored)
        {
            playData.Save();
        }

        return base.OnClose();
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        // A sound belongs to no view: one that fails once the window has gone is still reported.
        seVolumeTestButton.OnClick(() => SeVolumeTest().Forget());
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }

    private static float VolumeOf(UISlider slider) => slider.value / SliderScale;

    public static Task SeVolumeTest() => SoundPlayer.Se(Sounds.Se.volume_test);

    public static void UpdateMasterVolume(float volume)
    {
        SoundManagement.Instance.Volume = volume;
        UpdatePlayingSounds(type: null);
    }

    public static void UpdateBgmVolume(float volume) => UpdateSoundVolume(SoundType.Bgm, volume);

    public static void UpdateSeVolume(float volume) => UpdateSoundVolume(SoundType.Se, volume);

    public static void UpdateSoundVolume(SoundType type, float volume)
    {
        SoundManagement.Instance.GetSoundParam(type)!.volume = volume;
        SoundManagement.Instance.UpdateSoundParam(type);
        UpdatePlayingSounds(type);
    }

    /// <summary>Those of the type; with none, every sound.</summary>
    private static void UpdatePlayingSounds(SoundType? type) => SoundManagement.Instance
        .GetAllSounds(playing: true)
        .Where(sound => type is null || sound.Type == type)
        .ForEach(sound => sound.UpdateVolume());

    /// <summary>Looks at the slider once a frame, and applies what it shows whenever that changed.</summary>
    private void Watch(UISlider slider, Action<float> apply) => Observable
        .EveryValueChanged(slider, watched => watched.value)
        .Subscribe(value => apply(value / SliderScale))
        .AddTo(this);
}
