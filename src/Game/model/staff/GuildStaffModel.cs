using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Model;

/// <summary>The guild's staff: who has joined, who could, what they add and what they say.</summary>
public sealed class GuildStaffModel : SavedModel<GuildStaffModel>
{
    // Made by the first read of a save: nobody has joined before that.
    private OrderedDictionary<uint, UserGuildStaffData>? userGuildStaffData;
    private HashSet<(TalkCategory Category, string? Message)> talkHistory = null!;
    private Subject<Unit>? onUnlock;

    private GuildStaffModel()
        : base(SaveDataLoadPriority.GuildStaff)
    {
    }

    private static GuildStaffProgressData Progress => UserProgressModel.Instance.GuildStaff;

    public Observable<Unit> OnUnlockAsObservable() => onUnlock ??= new();

    public bool IsUnlocked(uint guildStaffId) => userGuildStaffData!.ContainsKey(guildStaffId);

    public bool CanUnlock(uint guildStaffId) =>
        !IsUnlocked(guildStaffId)
        && GuildStaffMaster.GetRecordByGuildStaffId(guildStaffId).OrThrow() is var staff
        && FindCounter(staff.UnlockType)?.Count >= staff.UnlockArgument;

    /// <summary>Whether anyone could be unlocked now.</summary>
    public bool HasUnlock() =>
        IsSaveDataLoaded && GuildStaffMaster.GetAllRecords().Any(staff => CanUnlock(staff.GuildStaffId));

    /// <summary>Takes the member on. The caller tests <see cref="CanUnlock"/>.</summary>
    public void Unlock(uint guildStaffId)
    {
        if (!userGuildStaffData!.TryAdd(guildStaffId, new(guildStaffId, SystemModel.Instance.GetCurrentTime())))
        {
            return;
        }

        SaveDataManager.Save();
        onUnlock?.OnNext(Unit.Default);
    }

    public int GetUnlockProgress(UnlockType type) => FindCounter(type)?.Count ?? 0;

    public void UpdateUnlockProgress(UnlockType type, int amount)
    {
        if (FindCounter(type) is not { } counter)
        {
            counter = new(type, 0);
            Progress.Unlock.Add(counter);
        }

        // Stops at the largest count: a counter that wrapped round would lock its member out.
        counter.Count = int.CreateSaturating((long)counter.Count + amount);
        SaveDataManager.Save();
    }

    /// <summary>
    /// The sum over everyone who has joined. A member whom the tables no longer hold adds nothing, so that the save
    /// still loads.
    /// </summary>
    public uint GetAbilityValue(StaffAbilityType type) => (uint)userGuildStaffData!.Keys
        .Select(GuildStaffMaster.GetRecordByGuildStaffId)
        .Sum(staff => staff?.AbilityType == type ? staff.AbilityArgument : 0);

    /// <summary>A random member to show, or 0 when nobody has joined.</summary>
    public uint GetDisplayGuildStaffId() => userGuildStaffData!.Keys.SampleOne();

    /// <summary>A line that has not been said on this screen, until all have been. Null when there is none.</summary>
    public NaviCharacterTalk? GetTalk(uint guildStaffId, TalkCategory category)
    {
        var lines = GuildStaffTalkMaster.GetRecordsByGuildStaffId(guildStaffId)
            .Where(line => line.Category == category)
            .ToArray();
        if (talkHistory.Count(said => said.Category == category) >= lines.Length)
        {
            talkHistory.RemoveWhere(said => said.Category == category);
        }

        if (lines.Where(line => !talkHistory.Contains((category, line.Message)))
                .WeightSample(line => (int)line.Waight) is not { } picked)
        {
            return null;
        }

        talkHistory.Add((category, picked.Message));
        return new NaviCharacterTalk { Text = TextData.Get(picked.Message), Face = FaceType.Default };
    }

    // The staff set up as they are made, on their own: the model's initialisation has nothing left to do.
    protected override void OnCreate()
    {
        base.InitializeModel();
        talkHistory = [];
        SceneManager.Instance.OnLeaveAsObservable().Subscribe(_ => talkHistory.Clear()).AddTo(Disposable);
    }

    protected override void InitializeModel()
    {
    }

    protected override void OnLoadSaveData(SaveData saveData)
    {
        userGuildStaffData =
            saveData.GuildStaff.Select(UserGuildStaffData.FromSaveData).KeyedBy(staff => staff.GuildStaffId);

        var founders = GuildStaffMaster.GetAllRecords().Where(staff => staff.UnLocked).ToArray();
        if (userGuildStaffData.Count < founders.Length)
        {
            founders.ForEach(staff => Unlock(staff.GuildStaffId));
        }
    }

    protected override void OnSaveSaveData(SaveData saveData) =>
        saveData.GuildStaff = [.. userGuildStaffData!.Values.Select(staff => staff.ToSaveData())];

    // Null for a counter that has never been advanced.
    private static GuildStaffProgressData.UnlockProgress? FindCounter(UnlockType type) =>
        Progress.Unlock.Find(counter => counter.UnlockType == type);
}
