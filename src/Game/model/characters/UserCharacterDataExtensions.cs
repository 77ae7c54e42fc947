/*
 * Answers questions about an owned character from its growth and the tables, with None for the
 * role or element of one that the tables lack.
 */
using Constants;
using Orbelin.Client.Master;

namespace Orbelin.Client.Data;

public static class UserCharacterDataExtensions
{
    public static bool IsPossibleGrowRarity(this UserCharacterData character) =>
        character.Rarity < RarityConstants.MaxRarity || character.Evolution < CharacterConstants.MaxEvolutionCount;

    /// <summary>
    /// An Exp of 0 marks the last level; a level without a record counts as not the highest.
    /// </summary>
    public static bool IsMaxLevel(this UserCharacterData character) =>
        CharacterLevelMaster.GetRecordByLevel(character.Rarity, (ushort)character.Level) is { Exp: 0 };

    public static Role GetRole(this UserCharacterData character) =>
        CharacterMaster.GetRecordByCharacterId(character.CharacterId)?.Role ?? Role.None;

    public static Element GetElement(this UserCharacterData character) =>
        CharacterMaster.GetRecordByCharacterId(character.CharacterId)?.Element ?? Element.None;
}
