/*
 * Decides for one character at a time whether a filter shows it. Every criterion has to hold,
 * while within a set one matching value is enough. The overloads for the more specific filters
 * start from the shared check of role, element and rarity, and the citadel one goes on to the
 * three equipment slots.
 */
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using static Constants.EquipmentConstants;
using static Constants.FilterConstants;

namespace Orbelin.Client.Feature.Filter;

/// <summary>Whether a character is shown. An empty set of a filter lets nobody through.</summary>
public static class CharacterFilterUtility
{
    /// <summary>The rarity that counts is the one at recruitment, not the one grown to.</summary>
    public static bool Filter(UserCharacterData userCharacter, CharacterFilterData filter) =>
        filter.Roles.Contains(userCharacter.GetRole())
        && filter.Elements.Contains(userCharacter.GetElement())
        && filter.Rarities.Contains(userCharacter.GetBaseRarity());

    /// <summary>
    /// The cast selects the shared overload; without it the call would pick this method again and
    /// never end.
    /// </summary>
    public static bool Filter(UserCharacterData userCharacter, CitadelCharacterFilterData filter) =>
        Filter(userCharacter, (CharacterFilterData)filter)
        && FilterSlot(userCharacter, EquipmentType.Weapon, filter.EquipWaepon)
        && FilterSlot(userCharacter, EquipmentType.Armor, filter.EquipArmor)
        && FilterSlot(userCharacter, EquipmentType.Artifact, filter.EquipArtifact);

    public static bool Filter(UserCharacterData userCharacter, PartyOrganizeCharacterFilterData filter) =>
        Filter(userCharacter, (CharacterFilterData)filter);

    /// <summary>
    /// All passes without a look at the equipment. Otherwise the wish is compared with the fact:
    /// for a character with an empty slot, Equiped gives true == false and hides it, and the
    /// remaining choice gives false == false and shows it.
    /// </summary>
    private static bool FilterSlot(UserCharacterData character, EquipmentType slot, EquipmentEquip state) =>
        state == EquipmentEquip.All
        || (state == EquipmentEquip.Equiped)
            == (UserEquipmentModel.Instance.GetCharacterEquipments(character.UniqueId, slot).Length > 0);
}
