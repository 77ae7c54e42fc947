/*
 * Tests the party window: picking by hand, auto fill, filter and sort, portraits, and what is
 * saved for a quest. Open finds a quest by its party limit, so equal limits lead to the same quest
 * and its saved party. Cells gives the rows on screen, Ranked the expected order by power, and
 * Offered the state of the two buttons. Restarts and reopened windows show what was really kept.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Explore;
using Orbelin.Client.Scene.Quest;
using static Constants.EquipmentConstants;

namespace Game.Tests.GameUI;

public sealed class PartyOrganizeWindowTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.MidGame);

    /// <summary>
    /// Searched anew on each access, so it follows sorting, filtering and reopened windows; an
    /// index means the row's present place.
    /// </summary>
    private IReadOnlyList<PartyOrganizeGridScrollElementView> Cells =>
        game.FindAll<PartyOrganizeGridScrollElementView>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_party_picked_by_hand_stops_at_the_limit_and_is_kept_only_when_confirmed()
    {
        var window = Open(limit: 3);
        Assert.Equal([false, true], Offered());
        // With no members OK is disabled, so the click must leave the result null.
        game.Click(TextData.Common.OK);
        Assert.Null(window.Result);

        // 2, 0 and 1 fill the three places, 3 is refused, the second click on 0 removes it, and 4
        // takes the free place: 2, 1, 4 remain in that order.
        Array.ForEach([2, 0, 1, 3, 0, 4], index => game.Click(Cells[index]));
        ulong[] picked = [Cells[2].UniqueId, Cells[1].UniqueId, Cells[4].UniqueId];
        Assert.True(game.Shows(TextData.Common.RateSpaceFormat, 3, 3));
        Assert.Equal([true, true], Offered());
        game.Click(TextData.Common.OK);
        Assert.True(window.Result);

        game.Restart();
        window = Open(limit: 3);
        game.Click(TextData.Quest.PartyOrganizeWindowDissolution);
        Assert.False(game.Shows(TextData.Quest.PartyOrganizeWindowOrganized));
        Assert.Equal([false, true], Offered());
        // Leaving by Back drops the removal: the party confirmed before the restart is found again
        // below.
        game.PressBack();

        Assert.Null(window.Result);
        // Limit 4 leads to another quest, whose party is still empty, so parties are kept per
        // quest.
        Assert.Empty(Open(limit: 4).GetViewModel().PartyMemberIds);
        Assert.Equal(picked, Open(limit: 3).GetViewModel().PartyMemberIds);
    }

    [Fact]
    public void Auto_fill_takes_the_strongest_of_each_role_in_turn()
    {
        var party = Open(limit: 4).GetViewModel();

        game.Click(TextData.Quest.PartyOrganizeWindowAutoOrganize);
        Assert.Equal(
            [Ranked(Role.Tank)[0], Ranked(Role.Fighter)[0], Ranked(Role.Wizard)[0], Ranked(Role.Healer)[0]],
            party.PartyMemberIds);

        var owned = UserCharacterModel.Instance;
        // The list is copied before deleting, because Delete changes the collection being read.
        owned.Characters.Where(each => each.GetRole() is not (Role.Tank or Role.Wizard)).ToList().ForEach(owned.Delete);
        party.AutoOrganize();
        // With two roles left for four places, each gives its two strongest, and the tanks stand
        // before the wizards.
        Assert.Equal([.. Ranked(Role.Tank)[..2], .. Ranked(Role.Wizard)[..2]], party.PartyMemberIds);
    }

    [Fact]
    public void Filter_and_sort_shape_the_grid_and_survive_a_restart()
    {
        Open(limit: 3);
        game.Click(TextData.Common.Sort);
        game.Click(TextData.Common.SortAscending);
        game.Click(TextData.Common.Apply);
        game.Click(TextData.Common.Filter);
        // Clicking a role takes it out of the filter, so after this loop only tanks remain.
        foreach (var role in Enum.GetValues<Role>().Except([Role.None, Role.Tank]))
        {
            game.Click(role.GetName());
        }

        game.Click(TextData.Common.Apply);
        // Ranked runs from strongest to weakest, so ascending order is its reverse.
        var tanks = Ranked(Role.Tank).Reverse().ToArray();
        Assert.Equal(tanks, Cells.Select(cell => cell.UniqueId));
        Assert.True(game.Shows(TextData.Common.RateFormat, tanks.Length, UserCharacterModel.Instance.Characters.Count));

        game.Restart();
        Open(limit: 3);
        Assert.Equal(tanks, Cells.Select(cell => cell.UniqueId));
    }

    [Fact]
    public void A_portrait_opens_the_character_outside_the_tutorial_and_the_power_follows_their_equipment()
    {
        var window = Open(limit: 3);
        var id = Cells[0].UniqueId;
        game.Click(Cells[0]);
        window.SetTutorial(true);

        // The tutorial keeps the detail shut: there a click on the portrait counts as one on its row.
        game.Click(game.Find<ThumbnailView>());
        // During the tutorial Close must not shut the window either, as the next check shows.
        game.Click(TextData.Common.Close);
        Assert.Same(window, game.TopWindow);
        // The row was picked before, so the first portrait click removes the character and the
        // second brings it back.
        Assert.DoesNotContain(id, window.GetViewModel().PartyMemberIds);
        game.Click(game.Find<ThumbnailView>());
        Assert.Contains(id, window.GetViewModel().PartyMemberIds);

        window.SetTutorial(false);
        game.Click(game.Find<ThumbnailView>());
        game.Window<CharacterDetailWindow>();
        var weapon = UserEquipmentModel.Instance.GetCharacterEquipments(id, EquipmentType.Weapon).Single();
        // Passing null takes the weapon off behind the open detail window, so the power shown
        // after Back must be worked out again.
        UserEquipmentModel.Instance.Equip(weapon.UniqueId, null);
        game.PressBack();

        Assert.True(game.Shows($"{CalcTotalPower.CalcUserCharacter(id):N0}"));
    }

    [Fact]
    public void A_saved_party_that_lists_no_members_opens_empty()
    {
        var questId = QuestMaster.GetAllRecords().First(quest => quest.PartyLimit == 3).QuestId;
        // Writes the entry straight into the save with only its quest number, leaving the member
        // list unset, which picking by hand would not produce.
        game.Do(() => SaveDataManager.Get().QuestPartys = [new PartySaveData { OrganizationNo = questId }]);

        var window = Open(limit: 3);

        Assert.Empty(window.GetViewModel().PartyMemberIds);
        Assert.Equal([false, true], Offered());

        // The quest set out from such an entry takes nobody along.
        ExploreData? explore = null;
        game.Do(() => explore = new QuestViewModel { SelectionQuestId = questId }.BuildExploreData(floor: 1));
        Assert.Empty(explore!.userCharacterIds);
    }

    /// <summary>
    /// Calculated at each call from the present characters and equipment, so call it after any
    /// change that affects power.
    /// </summary>
    private static ulong[] Ranked(Role role) =>
    [
        .. UserCharacterModel.Instance.Characters.Where(character => character.GetRole() == role)
            .Select(character => character.UniqueId).OrderByDescending(CalcTotalPower.CalcUserCharacter),
    ];

    private PartyOrganizeWindow Open(uint limit)
    {
        // Throws if no quest has this limit, so the limits used in the tests must exist in the
        // master data.
        var questId = QuestMaster.GetAllRecords().First(quest => quest.PartyLimit == limit).QuestId;
        return game.Open(PartyOrganizeWindow.Template.Create().Configured(window => window.Setup(questId)));
    }

    // Whether OK and Remove All can be pressed: only OK waits for a member.
    private bool[] Offered() =>
        [Enabled(TextData.Common.OK), Enabled(TextData.Quest.PartyOrganizeWindowDissolution)];

    /// <summary>
    /// Finds the button by its translated caption; buttons without a text are passed over.
    /// </summary>
    private bool Enabled(Enum caption) =>
        game.Find<UIButton>(button => button.UIText?.text == game.Text(caption)).interactable;
}
