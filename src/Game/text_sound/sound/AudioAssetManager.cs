using System.Text;
using Extensions;
using Modules.Devkit.Console;
using Modules.ExternalAssets;
using Modules.Sound;
using Orbelin.Client;

namespace Orbelin.Core.Sound;

/// <summary>Loads sounds, and keeps each until it has been idle for a minute.</summary>
public sealed class AudioAssetManager : Singleton<AudioAssetManager>
{
    private static readonly TimeSpan KeepTime = TimeSpan.FromSeconds(60);

    private List<CacheInfo> cache = null!;

    private AudioAssetManager()
    {
    }

    /// <summary>Null when the asset is missing or is not a sound.</summary>
    public async Task<AudioAsset?> GetAudioAsset(SoundInfo info)
    {
        var path = info.External ? info.ResourcePath : PathUtility.GetPathWithoutExtension(info.ResourcePath);
        var entry = cache.Find(cached => cached.external == info.External && cached.resourcePath == path);
        if (entry == null)
        {
            var asset = info.External
                ? await ExternalAsset.LoadAsset(path, autoUnload: false)
                : await Frame.RunInBackground(() => BuiltInResources.Load(path));
            if (CreateCacheInfo(info, path, asset) is not { } created)
            {
                return null;
            }

            cache.Add(entry = created);
        }

        entry.time = Clock.Now;
        return entry.audioAsset;
    }

    /// <summary>Lets go of every asset, playing or not.</summary>
    public void Clear()
    {
        foreach (var entry in cache)
        {
            if (entry.external)
            {
                ExternalAsset.UnloadAssetBundle(entry.resourcePath);
            }
            else if (entry.audioAsset is AudioClip)
            {
                BuiltInResources.Unload(entry.resourcePath);
            }
            else
            {
                entry.audioAsset.UnloadAudioData();
            }
        }

        var music = cache.Where(entry => entry is { external: false, audioAsset: LoopAudio }).ToList();
        cache.Clear();

        // What nothing references any more goes. The built-in resources hold what they opened until it is let go by
        // its path, so the built-in music, which nothing above let go of, is let go of here.
        music.ForEach(entry => BuiltInResources.Unload(entry.resourcePath));
        Application.ReleaseUnusedMemory();
    }

    protected override void OnCreate()
    {
        cache = [];
        Observable.Interval(KeepTime).Subscribe(_ => UpdateCache()).AddTo(Disposable);
    }

    protected override void OnRefresh() => Clear();

    /// <summary>Null, and nothing kept, for what is not a sound.</summary>
    private static CacheInfo? CreateCacheInfo(SoundInfo info, string path, IAsset? asset) =>
        asset is AudioAsset audioAsset ? new CacheInfo(info.External, path, audioAsset) : null;

    private static bool IsPlaying(CacheInfo entry) =>
        SoundManagement.Instance.GetAllSounds(playing: true).Any(sound =>
            sound.Clip == entry.audioAsset || (sound as LoopSoundElement)?.LoopAudio == entry.audioAsset);

    private static void Unload(CacheInfo entry)
    {
        if (entry.audioAsset is LoopAudio)
        {
            entry.audioAsset.UnloadAudioData();
        }

        if (entry.external)
        {
            ExternalAsset.UnloadAssetBundle(entry.resourcePath);
        }
        else
        {
            BuiltInResources.Unload(entry.resourcePath);
        }
    }

    private void UpdateCache()
    {
        var idle = cache.FindAll(entry => !IsPlaying(entry) && Clock.Now >= entry.time + KeepTime);
        if (idle.Count == 0)
        {
            return;
        }

        var report = new StringBuilder().AppendLine("Release cached audio clips").AppendLine();
        foreach (var entry in idle)
        {
            Unload(entry);
            cache.Remove(entry);
            report.Append(entry.external ? "[External] " : "[Internal] ").AppendLine(entry.resourcePath);
        }

        EngineConsole.Info(report.ToString());
    }

    private sealed class CacheInfo(bool external, string resourcePath, AudioAsset audioAsset)
    {
        public readonly bool external = external;
        public readonly string resourcePath = resourcePath;
        public readonly AudioAsset audioAsset = audioAsset;

        /// <summary>When the asset was last handed out.</summary>
        public DateTime time;
    }
}
