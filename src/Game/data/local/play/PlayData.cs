/*
 * Keeps the device's settings in one record, which is loaded once and shared by its users. A
 * change reaches the disk only when the record is saved afterwards. MessagePack stores the members
 * by name, so renaming one loses the value in existing files.
 */
using Constants;
using MessagePack;
using Modules.LocalData;
using Orbelin.Battle;

namespace Orbelin.Client.LocalData;

/// <summary>The settings of this device. They are neither backed up nor transferred with the account.</summary>
[FileName("PlayData", encrypt: true)]
[MessagePackObject(true)]
public sealed class PlayData : ILocalData
{
    /// <summary>The language of the device decides until the player chooses one.</summary>
    public Language? Language { get; set; }

    /// <summary>
    /// Unix seconds of the last successful upload. Null makes a backup due at once; after an upload
    /// at noon on the 1st, the next is due from noon on the 6th.
    /// </summary>
    public ulong? LastSaveDataBackupTime { get; set; }
    public BgmStatusData[] BgmStatus { get; set; } = [];
    public float MasterVolume { get; set; } = 1f;
    public float BgmVolume { get; set; } = 0.5f;
    public float SeVolume { get; set; } = 0.75f;
    public CitadelCharacterFilterData CitadelFilter { get; set; } = new();
    public CitadelCharacterSortData CitadelSort { get; set; } = new();
    public PartyOrganizeCharacterFilterData PartyOrganizeFilter { get; set; } = new();
    public PartyOrganizeCharacterSortData PartyOrganizeSort { get; set; } = new();
    /// <summary>
    /// Has the same type as EquipmentListFilter but is a separate instance, so changing one leaves
    /// the other alone.
    /// </summary>
    public EquipmentListFilterData EquipmentEquipFilter { get; set; } = new();
    public EquipmentSortData EquipmentEquipSort { get; set; } = new();
    public EquipmentListFilterData EquipmentListFilter { get; set; } = new();
    public EquipmentSortData EquipmentListSort { get; set; } = new();
    public EquipmentEvolutionFilterData EquipmentEvolutionFilter { get; set; } = new();
    public EquipmentEvolutionSortData EquipmentEvolutionSort { get; set; } = new();
    public CraftListFilterData CraftListFilter { get; set; } = new();
    public CraftSortData CraftListSort { get; set; } = new();
    /// <summary>
    /// Null until a value has been stored.
    /// </summary>
    public QuestConstants.QuestTab? LastChallengeQuestType { get; set; }
    public uint? LastChallengeNormalQuestId { get; set; }
    public uint? LastChallengeChallengeQuestId { get; set; }
    /// <summary>
    /// Starts at the enum's zero value.
    /// </summary>
    public AutoModeType AutoMode { get; set; }
    public LocalPushNotifyData LocalPushNotify { get; set; } = new();
}
