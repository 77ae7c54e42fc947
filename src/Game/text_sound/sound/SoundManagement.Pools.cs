/*
 * Keeps a list of AudioSources for each sound type, sized to maxSoundLimit. UpdateSoundSource
 * adjusts the lists when a limit is set and again at each PoolCheckInterval, and Play takes its
 * sources from GetUnuseAudioSource. CreateRoots has to come before the first limit, since new
 * sources are placed under soundRoot.
 */
using Extensions;

namespace Modules.Sound;

public sealed partial class SoundManagement
{
    private static readonly TimeSpan PoolCheckInterval = TimeSpan.FromSeconds(5);

    /// <summary>A pool grows at once, and shrinks as its sources fall free.</summary>
    public void SetSoundLimit(SoundType type, int limit)
    {
        maxSoundLimit[type] = limit;
        UpdateSoundSource();
    }

    private void CreateRoots()
    {
        soundObject = EngineUtility.CreateEmptyEngineObject(null, nameof(SoundManagement));
        foreach (var type in Enum.GetValues<SoundType>())
        {
            soundRoot[type] = EngineUtility.CreateEmptyEngineObject(soundObject, type.ToString());
        }

        soundObject.KeepAcrossLoads();
    }

    private void UpdateSoundSource()
    {
        foreach (var type in Enum.GetValues<SoundType>())
        {
            if (!audioSourceList.TryGetValue(type, out var pool))
            {
                pool = audioSourceList[type] = [];
            }

            // A type without a limit counts as 0, which is the case for the later types while
            // Initialize sets the limits one by one.
            var limit = maxSoundLimit.GetValueOrDefault(type);
            while (pool.Count < limit)
            {
                var source = EngineUtility.CreateEngineObject<AudioSource>(soundRoot[type], SoundElement.EmptyName);
                source.Transform.Reset(localPosition: true, localRotation: true, localScale: true);
                pool.Add(source);
            }

            // If the limit drops from 4 to 2 while three sources are busy, the free one goes now
            // and the pool stays at 3 until a later check finds another free.
            while (pool.Count > limit && GetUnuseAudioSource(type) is { } spare)
            {
                pool.Remove(spare);
            }
        }
    }

    /// <summary>
    /// Both tests are needed: a paused source is not playing but still belongs to its element.
    /// </summary>
    private AudioSource? GetUnuseAudioSource(SoundType type) =>
        audioSourceList.GetValueOrDefault(type)?.Find(source => !source.IsPlaying && !IsInUse(source));

    private void ClearUnusedSources()
    {
        foreach (var source in audioSourceList.Values.SelectMany(pool => pool).Where(source => !IsInUse(source)))
        {
            source.Clip = null;
            source.Transform.Reset(localPosition: true, localRotation: true, localScale: true);
        }
    }

    private bool IsInUse(AudioSource source) => soundElements.Exists(element => element.Source == source);
}
