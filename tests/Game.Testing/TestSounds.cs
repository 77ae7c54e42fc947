using Constants;
using Engine;
using Engine.Testing;
using Extensions;
using Modules.Sound;
using Orbelin.Client;

namespace Game.Testing;

/// <summary>Sound for a test that does not start the whole game.</summary>
public static class TestSounds
{
    private static readonly AudioClip Beep = Tones.Clip((1000, 0.1));

    /// <summary>Starts the sound manager at full volume.</summary>
    public static SoundManagement Start()
    {
        var sounds = SoundManagement.Instance;
        sounds.Initialize(new SoundParam());
        sounds.RegisterSoundType(SoundType.Bgm, new SoundParam());
        sounds.RegisterSoundType(SoundType.Se, new SoundParam());
        return sounds;
    }

    /// <summary>Gives every built-in effect a beep, so that buttons and windows do not log missing sounds.</summary>
    public static void InstallEffects()
    {
        foreach (var effect in Sounds.SeDefine.Values)
        {
            Install(effect.ResourcePath, Beep);
        }
    }

    /// <summary>Makes the asset a built-in sound.</summary>
    public static SoundInfo Install(string path, AudioAsset asset)
    {
        var info = new SoundInfo(path, external: false);
        var key = PathUtility.GetPathWithoutExtension(info.ResourcePath);
        BuiltInResources.Write(Application.Folders.Resources, key, asset);
        return info;
    }
}
