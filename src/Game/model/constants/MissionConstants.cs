namespace Constants;

public static class MissionConstants
{
    public enum MissionCategory
    {
        None = 0,
        Main = 1,
        Daily = 2,
        Weekly = 3,
        Beginner = 4,
    }

    public enum MissionType
    {
        None = 0,
        Login = 1001,
        QuestClear = 2001,
        KillEnemy = 2002,
        TakeDamage = 2003,
        DungeonClear = 2004,
        QuestStart = 2005,
        GetCharacter = 3001,
        CharacterLevelup = 3002,
        CharacterEvolution = 3003,
        CharacterLimitBreak = 3004,
        CharacterSkillLevelup = 3005,
        GetEquipment = 4001,
        EquipmentUpgrade = 4002,
        EquipmentEvolution = 4003,
        EquipmentRefining = 4004,
        CraftEquipment = 4005,
        DrawGacha = 5001,
        BuyMaterial = 6001,
        BuyBluePrint = 6002,
        SellMaterial = 7001,
        SellEquipment = 7002,
        ChangeBgm = 8001,
    }
}
