using Constants;
using Modules.Sound;
using Orbelin.Client.Master;
using Orbelin.Core.Sound;

namespace Orbelin.Client;

/// <summary>Starts music and effects. Each call gives the sound that plays, or null when none does.</summary>
public static class SoundPlayer
{
    /// <summary>The seconds that a change of music takes.</summary>
    public const float FadeDuration = 1;

    public static Task<SoundElement?> Bgm(uint bgmId) => Bgm(External(BgmMaster.GetRecordByBgmId(bgmId)?.ResourcePath));

    public static Task<SoundElement?> Bgm(Sounds.Bgm bgm) => Bgm(Sounds.BgmDefine.GetValueOrDefault(bgm));

    /// <summary>Changes over to the music, unless it is on already.</summary>
    public static async Task<SoundElement?> Bgm(SoundInfo? info)
    {
        if (info == null)
        {
            return null;
        }

        if (GetElementIfPlayingBgm(info) is { } current)
        {
            return current;
        }

        if (await Load<AudioAsset>(info) is not { } asset)
        {
            return null;
        }

        // With no source free for the new music the old one plays on, and stays the current one.
        var (element, keepsOld) = await PlayBgmCore(asset);
        if (!keepsOld)
        {
            BgmManager.Instance.Set(info, element);
        }

        return element;
    }

    public static void StopBgm()
    {
        if (BgmManager.Instance.CurrentElement is { } element)
        {
            BgmManager.Instance.Set(null, null);
            element.Stop();
        }
    }

    public static Task<SoundElement?> Se(uint seId) => Se(External(SeMaster.FindRecordBySeId(seId)?.ResourcePath));

    public static Task<SoundElement?> Se(Sounds.Se se) => Se(Sounds.SeDefine.GetValueOrDefault(se));

    public static async Task<SoundElement?> Se(SoundInfo? info) =>
        info != null && await Load<AudioClip>(info) is { } clip
            ? SoundManagement.Instance.Play(SoundType.Se, clip)
            : null;

    private static SoundInfo? External(string? resourcePath) => resourcePath == null ? null : new(resourcePath,
        external: true);

    private static async Task<T?> Load<T>(SoundInfo info)
        where T : AudioAsset
    {
        var asset = await AudioAssetManager.Instance.GetAudioAsset(info) as T;
        if (asset == null)
        {
            Debug.LogError($"{info.ResourcePath} (External : {info.External}) is missing sound.");
        }

        return asset;
    }

    private static SoundElement? GetElementIfPlayingBgm(SoundInfo info)
    {
        var music = BgmManager.Instance;
        var isOn = music.CurrentElement is { IsPlaying: true } or { IsPause: true };
        return isOn && music.CurrentInfo == info ? music.CurrentElement : null;
    }

    /// <returns>The new music, and whether the old music plays on because the new one found no source.</returns>
    private static async Task<(SoundElement? Element, bool KeepsOld)> PlayBgmCore(AudioAsset asset)
    {
        var sounds = SoundManagement.Instance;
        var old = sounds.GetAllSounds(playing: true).FirstOrDefault(sound => sound.Type == SoundType.Bgm);
        if (old is LoopSoundElement)
        {
            // The loop player fades it out by itself.
            sounds.Stop(old);
            old = null;
        }

        var element = PlaySound(SoundType.Bgm, asset);
        if (old == null || element == null)
        {
            return (element, old != null);
        }

        await (asset is LoopAudio
            ? sounds.FadeOut(old, FadeDuration, 0, fadeEndStop: true)
            : sounds.CrossFade(element, old, FadeDuration));
        return (element, false);
    }

    private static SoundElement? PlaySound(SoundType type, AudioAsset asset)
    {
        var sounds = SoundManagement.Instance;
        if (asset is not LoopAudio loop)
        {
            return sounds.Play(type, (AudioClip)asset);
        }

        var element = new LoopSoundElement(type, loop, FadeDuration) { Volume = sounds.GetVolume(type) };
        element.Play();
        sounds.AddSoundElement(element);
        return element;
    }
}
