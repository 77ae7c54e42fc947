using MessagePack;
using Modules.LocalData;

namespace Orbelin.Client.LocalData;

/// <summary>The player's whole game. Times in this tree are unix seconds unless their type says otherwise.</summary>
[FileName("SaveData", encrypt: true, EmptyIsDamaged = true)]
[MessagePackObject(true)]
public sealed class SaveData : ILocalData
{
    public string? ApplicationVersion { get; set; }
    public ulong NextUniqueId { get; set; }

    /// <summary>When the game was last suspended or quit; the idle reward counts from it.</summary>
    public ulong? ExitTime { get; set; }

    /// <summary>Set once the save has been handed over for a transfer, which bars the automatic login.</summary>
    public bool LockDown { get; set; }

    public UserSaveData User { get; set; } = new();
    public ResourceSaveData Resource { get; set; } = new();
    public IdleRewardSaveData IdleRewardReward { get; set; } = new();
    public CharacterSaveData[] Characters { get; set; } = [];
    public ItemSaveData[] Items { get; set; } = [];
    public EquipmentSaveData[] Equipments { get; set; } = [];
    public QuestSaveData[] Quests { get; set; } = [];
    public ChallengeQuestProgressSaveData[] ChallengeQuests { get; set; } = [];
    public PartySaveData[] QuestPartys { get; set; } = [];
    public MissionSaveData Mission { get; set; } = new();
    public ExploreSaveData Explore { get; set; } = new();
    public ShopSaveData Shop { get; set; } = new();
    public CraftSaveData Craft { get; set; } = new();
    public FacilitySaveData[] Facility { get; set; } = [];
    public ProgressSaveData Progress { get; set; } = new();
    public GuildStaffSaveData[] GuildStaff { get; set; } = [];
    public BonusBoostSaveData BonusBoosts { get; set; } = new();
    public AttentionSaveData Attention { get; set; } = new();
}
