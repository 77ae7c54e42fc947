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

    /// <summary>
    /// What advances a mission: each time the game counts one of these, it adds to every mission of the type, and
    /// only once the tutorial is over. A mission reads its <c>Argument1</c> only where a member says so.
    /// </summary>
    public enum MissionType
    {
        /// <summary>Nothing counts it: the mission never advances.</summary>
        None = 0,

        /// <summary>1 for the first visit of Home in a game day, which begins at 04:00.</summary>
        Login = 1001,

        /// <summary>1 for a quest won: its last floor, or any floor of one without an end.</summary>
        QuestClear = 2001,

        /// <summary>1 for each enemy that falls in battle, or that a skip of floors defeats.</summary>
        KillEnemy = 2002,

        /// <summary>The damage dealt to enemies, in points, added up at each turn.</summary>
        TakeDamage = 2003,

        /// <summary>1 for a win of a quest whose dungeon is <c>Argument1</c>, until the mission is achieved.</summary>
        DungeonClear = 2004,

        /// <summary>1 for each quest set out on.</summary>
        QuestStart = 2005,

        /// <summary>1 for each character new to the player; a second copy counts nothing.</summary>
        GetCharacter = 3001,

        /// <summary>
        /// 1 when any character's level rises to <c>Argument1</c> or past it, until the mission is achieved, so a
        /// <c>ProgressMax</c> of 1 reads "reach this level".
        /// </summary>
        CharacterLevelup = 3002,

        /// <summary>1 for each rise of a character's rarity.</summary>
        CharacterEvolution = 3003,

        /// <summary>1 for each limit that a character breaks.</summary>
        CharacterLimitBreak = 3004,

        /// <summary>1 for each skill raised with a skill-up item.</summary>
        CharacterSkillLevelup = 3005,

        /// <summary>1 for each piece of equipment gained, however it comes.</summary>
        GetEquipment = 4001,

        /// <summary>1 for each upgrade that succeeds; a failed one counts nothing.</summary>
        EquipmentUpgrade = 4002,

        /// <summary>1 for each evolution that raises a piece's stage, however many stages it climbs.</summary>
        EquipmentEvolution = 4003,

        /// <summary>1 for each evolution, whether or not it raises the stage.</summary>
        EquipmentRefining = 4004,

        /// <summary>1 for each piece made in the forge.</summary>
        CraftEquipment = 4005,

        /// <summary>The contents drawn: 1 for a single draw, 10 for a ten-draw.</summary>
        DrawGacha = 5001,

        /// <summary>The materials bought for gold, in units: buying 5 of one counts 5.</summary>
        BuyMaterial = 6001,

        /// <summary>1 for each blueprint box bought in the shop.</summary>
        BuyBluePrint = 6002,

        /// <summary>The materials sold, in units.</summary>
        SellMaterial = 7001,

        /// <summary>1 for each piece of equipment sold.</summary>
        SellEquipment = 7002,

        /// <summary>1 each time the music selection window closes after any of its switches was flipped.</summary>
        ChangeBgm = 8001,
    }
}
