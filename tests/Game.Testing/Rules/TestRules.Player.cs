using Constants;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Model;

namespace Game.Testing;

// Shortcuts to the state that a test starts from, and to the counts that it ends on.
public sealed partial class TestRules
{
    public ulong Gold
    {
        get => Resources.Gold;
        set => Resources.Gold = value;
    }

    public ulong Crystal
    {
        get => Resources.Crystal;
        set => Resources.Crystal = value;
    }

    public ulong ActionPoint => Resources.ActionPoint;

    private UserResourceModel Resources => Get(() => UserResourceModel.Instance);

    private UserContentsManager Contents => Get(() => UserContentsManager.Instance);

    public ulong Materials(uint itemId) => Contents.GetNum(ContentType.Material, itemId);

    public void GiveMaterials(uint itemId, uint count) => Contents.Add(ContentType.Material, itemId, count);

    /// <summary>Grants a copy, and gives the character as the player owns it.</summary>
    public UserCharacterData GiveCharacter(uint characterId)
    {
        var model = Get(() => UserCharacterModel.Instance);
        model.Add(UserCharacterData.CreateNew(characterId));
        return model.Characters.Single(character => character.CharacterId == characterId);
    }

    /// <summary>Raises the facility of <see cref="SmallTables"/> by a level, at no cost.</summary>
    public void Build(FacilityConstants.FacilityType type)
    {
        Gold += SmallTables.FacilityCost;
        UserFacilityModel.Instance.UpgradeFacility((uint)type);
    }

    /// <summary>Hires the staff member of <see cref="SmallTables"/> who has the ability.</summary>
    public void Hire(GuildStaffConstants.StaffAbilityType ability) =>
        Get(() => GuildStaffModel.Instance).Unlock((uint)ability);

    private T Get<T>(Func<T> singleton)
    {
        Host.Enter();
        return singleton();
    }
}
