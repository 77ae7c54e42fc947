/*
 * Checks what the sort and filter windows answer after a series of clicks. Edit carries every
 * test: it opens a window with a setting, clicks the given captions in order and returns the
 * window's result, or null when there is none. The guild and party windows answer only if the
 * applied choice differs from the setting they were given, while the equipment, craft and
 * evolution windows answer each Apply. A window made once is edited several times in a row, so
 * each setup must also clear what the previous edit left behind.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Feature;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.Window;
using static Constants.FilterConstants;
using static Constants.SortConstants;
using static Modules.TextData.TextData.Common;

namespace Game.Tests.Features;

public sealed class OptionWindowTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_guild_s_sort_window_answers_only_a_change()
    {
        var guild = CitadelCharacterSortWindow.Template.CreateKept();
        var stored = new CitadelCharacterSortData
        {
            OrderType = SortOrderType.Ascending,
            SortType = CharacterSort.Level,
        };

        // Null has two causes here: a choice left by Close, and an Apply that ends on the stored
        // setting. Reset, ascending and Level lead back to the stored values, so the outcome is
        // compared, not whether anything was clicked.
        Assert.Null(Edit(guild, stored, TextData.Product.Role, Close));
        Assert.Null(Edit(guild, stored, TextData.Product.Level, Apply));
        Assert.Null(Edit(guild, stored, Reset, SortAscending, TextData.Product.Level, Apply));
        var reset = Edit(guild, stored, Reset, SortAscending, Apply)!;
        var turned = Edit(guild, stored, SortDescending, Apply)!;

        Assert.Equal((SortOrderType.Ascending, CharacterSort.Rarity), (reset.OrderType, reset.SortType));
        Assert.Equal((SortOrderType.Descending, CharacterSort.Level), (turned.OrderType, turned.SortType));
        // The window must work on a copy: after all these edits the setting passed in still has
        // its first values.
        Assert.Equal((SortOrderType.Ascending, CharacterSort.Level), (stored.OrderType, stored.SortType));
    }

    [Fact]
    public void The_party_s_sort_window_answers_only_a_change_and_the_equipment_s_every_apply()
    {
        var party = PartyOrganizeCharacterSortWindow.Template.CreateKept();
        var stored = new PartyOrganizeCharacterSortData
        {
            OrderType = SortOrderType.Ascending,
            SortType = CharacterSort.Level,
        };

        Assert.Null(Edit(party, stored, TextData.Product.Role, Close));
        Assert.Null(Edit(party, stored, Apply));
        Assert.Null(Edit(party, stored, Reset, SortAscending, TextData.Product.Level, Apply));
        // Reset goes to UnitPower in the party window, whereas the guild's window goes to Rarity.
        var reset = Edit(party, stored, Reset, SortAscending, Apply)!;
        Assert.Equal((SortOrderType.Ascending, CharacterSort.UnitPower), (reset.OrderType, reset.SortType));

        // An untouched default is still answered, and the answer reveals each window's defaults:
        // equipment and evolution ascend, craft descends.
        var same = Edit(EquipmentListSortWindow.Template.CreateKept(), new(), Apply)!;
        Assert.Equal((SortOrderType.Ascending, EquipmentSort.Rank), (same.OrderType, same.SortType));
        var craft = Edit(CraftListSortWindow.Template.CreateKept(), new(), Apply)!;
        Assert.Equal((SortOrderType.Descending, EquipmentSort.Rank), (craft.OrderType, craft.SortType));
        var material = Edit(EquipmentEvolutionSortWindow.Template.CreateKept(), new(), Apply)!;
        Assert.Equal(
            (SortOrderType.Ascending, EquipmentEvolutionSort.Ability),
            (material.OrderType, material.SortType));
    }

    [Fact]
    public void Every_key_caption_stands_for_its_own_key()
    {
        // The order matters, since captions are paired with enum values by position. A status key
        // added or moved in either sort enum needs the same change here.
        var statuses = new Enum[]
        {
            TextData.Product.StatusHp,
            TextData.Product.StatusMp,
            TextData.Product.StatusAttack,
            TextData.Product.StatusPhysicalDefense,
            TextData.Product.StatusMagicDefense,
            TextData.Product.StatusAgility,
            TextData.Product.StatusCriticalRate,
            TextData.Product.StatusAccuracy,
            TextData.Product.StatusEvasion,
        };
        Enum[] listCaptions = [TextData.Product.EquipmentRank, .. statuses];
        Enum[] evolutionCaptions =
        [
            TextData.Equipment.EquipmentEvolutionSortWindow_AbilityNumLabel,
            TextData.Equipment.EquipmentEvolutionSortWindow_ExpLabel,
            .. statuses,
        ];

        // Zip stops at the shorter sequence without an error, so the lengths are compared first; a
        // key without a caption would otherwise go unchecked.
        Assert.Equal(listCaptions.Length, Enum.GetValues<EquipmentSort>().Length);
        Assert.Equal(evolutionCaptions.Length, Enum.GetValues<EquipmentEvolutionSort>().Length);
        var list = EquipmentListSortWindow.Template.CreateKept();
        var craft = CraftListSortWindow.Template.CreateKept();
        var material = EquipmentEvolutionSortWindow.Template.CreateKept();

        // The captions are listed in the order of the keys, so the n-th caption chooses the key of value n.
        foreach (var (caption, key) in listCaptions.Zip(Enum.GetValues<EquipmentSort>()))
        {
            Assert.Equal(key, Edit(list, new(), caption, Apply)!.SortType);
            Assert.Equal(key, Edit(craft, new(), caption, Apply)!.SortType);
        }

        foreach (var (caption, key) in evolutionCaptions.Zip(Enum.GetValues<EquipmentEvolutionSort>()))
        {
            Assert.Equal(key, Edit(material, new(), caption, Apply)!.SortType);
        }
    }

    [Fact]
    public void A_filter_window_answers_with_exactly_what_it_shows()
    {
        var window = CitadelCharacterFilterWindow.Template.CreateKept();
        var worn = TextData.Window.EquipmentFilterWindow_Equiped;

        Assert.Null(Edit(window, new(), Apply));
        // Clearing everything and selecting all again ends on the default choice, so nothing is
        // answered.
        Assert.Null(Edit(window, new(), UnSelect, SelectAll, Apply));
        // UnSelect empties roles and elements alike, and only the healer is chosen again. That is
        // why Elements comes back empty instead of falling back to all.
        var narrowed = Edit(window, new(), UnSelect, TextData.Product.RoleHealer, worn, worn, Apply)!;
        // Starts from the narrowed filter, so Reset is a real change and is answered with a filter
        // equal to a new one.
        var reset = Edit(window, narrowed, Reset, Apply)!;

        Assert.Equal([Role.Healer], narrowed.Roles);
        Assert.Empty(narrowed.Elements);
        Assert.Equal((EquipmentEquip.All, EquipmentEquip.Equiped), (narrowed.EquipArmor, narrowed.EquipArtifact));
        Assert.Equivalent(new CitadelCharacterFilterData(), reset, strict: true);
    }

    [Fact]
    public void The_party_s_filter_window_answers_only_a_change_and_the_equipment_s_every_apply()
    {
        var party = PartyOrganizeCharacterFilterWindow.Template.CreateKept();
        var healer = TextData.Product.RoleHealer;

        Assert.Null(Edit(party, new(), Apply));
        // Two clicks on the same role cancel out. One click removes the healer, because a default
        // filter starts with the roles chosen.
        Assert.Null(Edit(party, new(), healer, healer, Apply));
        Assert.DoesNotContain(Role.Healer, Edit(party, new(), healer, Apply)!.Roles);

        var same = Edit(EquipmentListFilterWindow.Template.CreateKept(), new(), Apply)!;
        Assert.Equivalent(new EquipmentListFilterData(), same, strict: true);
        Assert.NotNull(Edit(CraftListFilterWindow.Template.CreateKept(), new(), Apply));
        Assert.NotNull(Edit(EquipmentEvolutionFilterWindow.Template.CreateKept(), new(), Apply));
    }

    [Fact]
    public void Selecting_all_counts_takes_back_an_upgrade_choice_that_was_not_applied()
    {
        var window = EquipmentEvolutionFilterWindow.Template.CreateKept();
        var plain = TextData.Window.EquipmentFilterWindow_NoEnhance;

        // The same two clicks in both orders: SelectAll after the upgrade choice sets it back to
        // All, while a choice made after SelectAll stays.
        Assert.Equal(EquipmentEnhance.All, Edit(window, new(), plain, SelectAll, Apply)!.Enhance);
        Assert.Equal(EquipmentEnhance.NoEnhance, Edit(window, new(), SelectAll, plain, Apply)!.Enhance);
    }

    /// <summary>
    /// Opening is started but not awaited, because it completes only once the window closes, and
    /// the clicks bring that about. Settle lets the window appear before the first click. The last
    /// key must therefore close the window, as Apply and Close do; otherwise the final await has
    /// nothing to finish it.
    /// </summary>
    private T? Edit<T>(OptionWindow<T> window, T setting, params Enum[] clicks)
        where T : class
    {
        var editing = Open();
        game.Settle();
        Array.ForEach(clicks, key => game.Click(key));
        return game.Host.Await(editing);

        async Task<T?> Open()
        {
            // The setting goes in before the window opens, and the result is read only after Wait,
            // when the player's choice is final.
            window.Setup(setting);
            await PopupManager.Open(window, isGlobal: false, inputProtect: true);
            await window.Wait();
            return window.Result;
        }
    }
}
