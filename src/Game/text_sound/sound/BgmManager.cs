/*
 * Decides which track a scene should request, from the master's selectable tracks, the player's
 * choices and the age of the current music. Each finished master load runs UpdateBgmInfo, which
 * fills disableBgmIds from the saved PlayData; choosing a track outside the tutorial needs that
 * list. Code that starts music reports it through Set, which stamps the time that SkipChangeBgm
 * measures and tells the subscribers.
 */
using Constants;
using Extensions;
using Modules.LocalData;
using Modules.Master;
using Modules.Sound;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Tutorial;

namespace Orbelin.Core.Sound;

/// <summary>Knows the current music and the tracks that the player switched off, and picks what comes next.</summary>
public sealed class BgmManager : Singleton<BgmManager>
{
    private const int ChangeIntervalMinutes = 5;

    // None until the first master load has read the player's choices.
    private uint[]? disableBgmIds;
    private DateTime? lastBgmChangeTime;
    private Subject<Unit>? onBgmChanged;

    private BgmManager()
    {
    }

    public SoundInfo? CurrentInfo { get; private set; }

    public SoundElement? CurrentElement { get; private set; }

    public IReadOnlyList<uint>? DisableBgms => disableBgmIds;

    /// <summary>The music that a scene should ask for; null when the current music should go on.</summary>
    public uint? GetPlayRequestBgmId(bool force)
    {
        // The tutorial's track comes before all else: force, the interval and the player's choices
        // have no say in it.
        if (TutorialManager.Instance.IsTutorial)
        {
            return Sounds.BgmIds.tutorial;
        }

        var selectable = BgmMaster.GetAllRecords().Where(record => record.Selection).ToList();
        if (SkipChangeBgm() && !force)
        {
            return null;
        }

        // With tracks 1, 2 and 3 selectable and 2 switched off, the pick is 1 or 3. With all three
        // off it falls back to 1, the first, so switching off everything does not silence the
        // game. With nothing selectable the result is null.
        var enabled = selectable.Where(record => !disableBgmIds!.Contains(record.BgmId));
        return (enabled.SampleOne() ?? selectable.FirstOrDefault())?.BgmId;
    }

    public void Set(SoundInfo? info, SoundElement? element)
    {
        CurrentInfo = info;
        CurrentElement = element;
        lastBgmChangeTime = Clock.Now;
        onBgmChanged?.OnNext(Unit.Default);
    }

    public void SetDisableBgms(IEnumerable<uint> bgmIds)
    {
        disableBgmIds = [.. bgmIds];
        var playData = LocalDataManager.Get<PlayData>();
        foreach (var record in BgmMaster.GetAllRecords())
        {
            var entry = playData.BgmStatus.FirstOrDefault(status => status.bgmId == record.BgmId);
            // The saved status is the reverse of the list: true means that the track may play. A
            // track without a saved entry is passed over here; UpdateBgmInfo creates the entries.
            entry?.status = !disableBgmIds.Contains(record.BgmId);
        }

        LocalDataManager.Save(playData, immediate: false);
    }

    /// <summary>Whether the track is the one last started, even if it has been stopped behind our back.</summary>
    public bool IsPlaying(uint bgmId) => CurrentInfo != null && IsTrack(BgmMaster.GetRecordByBgmId(bgmId), CurrentInfo);

    /// <summary>
    /// Built-in sounds give null at once, since IsTrack compares with external infos.
    /// </summary>
    public uint? FindBgmId(SoundInfo? info) =>
        info is { External: true } ? BgmMaster.GetAllRecords().FirstOrDefault(r => IsTrack(r, info))?.BgmId : null;

    /// <summary>Lets the next request change the music at once.</summary>
    public void ClearChangeTime() => lastBgmChangeTime = null;

    public Observable<Unit> OnBgmChangedAsObservable() => onBgmChanged ??= new();

    protected override void OnCreate() =>
        MasterManager.Instance.OnLoadFinishAsObservable().Subscribe(_ => UpdateBgmInfo()).AddTo(Disposable);

    /// <summary>
    /// SoundInfo adds its folder when that is missing and compares by value, so a master path "a"
    /// matches an info made from "Sound/a".
    /// </summary>
    private static bool IsTrack(BgmMaster.Record? record, SoundInfo info) =>
        record?.ResourcePath is { } path && new SoundInfo(path, external: true) == info;

    /// <summary>
    /// Tracks new to the master get an entry that is switched on, and the data is saved if there
    /// were any. The list is rebuilt afterwards from all entries.
    /// </summary>
    private void UpdateBgmInfo()
    {
        var playData = LocalDataManager.Get<PlayData>();
        var added = BgmMaster.GetAllRecords()
            .Select(record => record.BgmId)
            .Except(playData.BgmStatus.Select(entry => entry.bgmId))
            .Select(id => new BgmStatusData { bgmId = id, status = true })
            .ToList();
        if (added.Count > 0)
        {
            playData.BgmStatus = [.. playData.BgmStatus, .. added];
            LocalDataManager.Save(playData, immediate: false);
        }

        disableBgmIds = [.. playData.BgmStatus.Where(entry => !entry.status).Select(entry => entry.bgmId)];
    }

    /// <summary>
    /// Music set at 12:00 is kept for a request at 12:04 and may change at 12:05. After
    /// ClearChangeTime the time is null, the comparison is false and the change is free.
    /// </summary>
    private bool SkipChangeBgm() =>
        CurrentElement is { IsPlaying: true }
        && FindBgmId(CurrentInfo) != null
        && Clock.Now < lastBgmChangeTime?.AddMinutes(ChangeIntervalMinutes);
}
