/*
 * Checks the filter and sort settings of the game's lists: copying one carries over its members,
 * resetting it restores its defaults, and no two share an array. Check does the first two for a
 * type by comparing JSON texts, so a new settings class needs just one more line in the first
 * test. The other tests edit an array in one object and look at another.
 */
using System.Text.Json;
using Constants;
using Game.Tests.Formatters;
using Orbelin.Client.LocalData;

namespace Game.Tests.Data;

public class ListSettingsTests
{
    [Fact]
    public void A_copy_holds_every_member_and_a_reset_restores_every_default()
    {
        Check<CitadelCharacterFilterData>(source => new(source), filter => filter.SetDefault());
        Check<PartyOrganizeCharacterFilterData>(source => new(source), filter => filter.SetDefault());
        Check<CraftListFilterData>(source => new(source), filter => filter.SetDefault());
        Check<EquipmentListFilterData>(source => new(source), filter => filter.SetDefault());
        Check<EquipmentEvolutionFilterData>(source => new(source), filter => filter.SetDefault());
        Check<CitadelCharacterSortData>(source => new(source), sort => sort.SetDefault());
        Check<PartyOrganizeCharacterSortData>(source => new(source), sort => sort.SetDefault());
        Check<CraftSortData>(source => new(source), sort => sort.SetDefault());
        Check<EquipmentSortData>(source => new(source), sort => sort.SetDefault());
        Check<EquipmentEvolutionSortData>(source => new(source), sort => sort.SetDefault());
    }

    [Fact]
    public void Editing_a_copy_leaves_the_stored_filter_alone()
    {
        var stored = new CitadelCharacterFilterData();

        // Writes into the copy's array; had the constructor copied only the reference, the stored
        // filter would lose Fire at index 0.
        new CitadelCharacterFilterData(stored).Elements[0] = Element.None;

        Assert.Equal([Element.Fire, Element.Water, Element.Wind, Element.Holy, Element.Dark], stored.Elements);
    }

    [Fact]
    public void Editing_a_new_filter_leaves_the_defaults_of_the_next_one_alone()
    {
        // The defaults must be a fresh array for each object, or the 9 written here would appear
        // in the next filter's list.
        new EquipmentEvolutionFilterData().AbilityNum[0] = 9;
        new EquipmentListFilterData().Roles[0] = Role.None;

        Assert.Equal([0, 1, 2, 3, 4], new EquipmentEvolutionFilterData().AbilityNum);
        Assert.Equal(Role.Tank, new EquipmentListFilterData().Roles[0]);
    }

    private static void Check<T>(Func<T, T> copy, Action<T> reset)
        where T : new()
    {
        // The object is filled with sample values, since a member still at its default would look
        // the same whether or not it was copied.
        var edited = (T)new Samples().Create(typeof(T));
        Assert.Equal(JsonSerializer.Serialize(edited), JsonSerializer.Serialize(copy(edited)));

        reset(edited);
        // A member that the reset leaves out keeps its sample value and differs from a new
        // object's JSON.
        Assert.Equal(JsonSerializer.Serialize(new T()), JsonSerializer.Serialize(edited));
    }
}
