/*
 * Checks in which form numbers are shown, plain or grouped, across windows and languages. The
 * theory starts a game in the given language and walks through Look, which opens a view and yields
 * the figures it should then show, each marked as grouped or not. Every figure is formatted by the
 * test itself and looked up among the texts on screen. The sell window has its own test, because
 * its amounts depend on the stock that the player is given.
 */
using System.Globalization;
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Module.Window.ItemTrade;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Data;
using static Constants.StatusConstants;
using Figure = (long Value, bool Grouped);

namespace Game.Tests.GameUI;

/// <summary>
/// Statuses, unit prices and the draws' prices and tickets are plain digits in every language; balances, totals and
/// the experience to the next level are grouped as the language groups them.
/// </summary>
public sealed class NumberGroupingTests
{
    private const uint Material = 510004;
    private const uint TicketDraw = 300001;
    private const uint DrawTicket = 400002;

    /// <summary>
    /// With 1500 tickets the count has four digits, so in Korean the plain \"1500\" can be told
    /// from a grouped \"1,500\". The ticket step yields this figure alone, and a count below 1000
    /// would fail the check that the two forms differ.
    /// </summary>
    private static readonly Player Player = Players.LateGame.With(ContentType.Ticket, DrawTicket, 1500);

    private static readonly StatusType[] GridStatuses =
        [StatusType.Hp, StatusType.Attack, StatusType.PhysicalDefense, StatusType.MagicDefense];

    private static readonly StatusType[] Statuses =
        [.. GridStatuses, StatusType.Mp, StatusType.Agility, StatusType.Accuracy, StatusType.Evasion];

    public enum View
    {
        PartyGrid,
        OwnedCharacter,
        CatalogueCharacter,
        BuyWindow,
        DrawButtonsAndTickets,
    }

    /// <summary>
    /// Spanish stands beside English because it groups only from five digits on: a value of 1500
    /// looks the same in both forms there, while 12000 does not.
    /// </summary>
    public static TheoryData<View, Language> Views => new()
    {
        { View.PartyGrid, Language.English },
        { View.PartyGrid, Language.Spanish },
        { View.OwnedCharacter, Language.English },
        { View.OwnedCharacter, Language.Spanish },
        { View.CatalogueCharacter, Language.Japanese },
        { View.BuyWindow, Language.English },
        { View.DrawButtonsAndTickets, Language.Korean },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_figure_reads_in_the_form_of_its_view(View view, Language language)
    {
        using var game = TestGame.Start(Player, new() { Language = language });
        var numbers = NumberCulture.Of(language);

        // Look runs lazily, so the checks on one set of figures finish before the next step clicks
        // on. Turning the result into a list first would compare early figures with the last
        // screen.
        foreach (var figures in Look(game, view))
        {
            // A figure that has the same digits either way could not tell the forms apart.
            Assert.Contains(figures, figure => !figure.Grouped && Grouped(figure.Value) != Plain(figure.Value));
            // Compares with whole texts on screen, not parts of them, so a figure set inside a
            // longer sentence would not be found.
            Assert.All(figures, figure => Assert.Contains(
                figure.Grouped ? Grouped(figure.Value) : Plain(figure.Value),
                game.ShownTexts));
        }

        string Grouped(long value) => numbers.Format("N0", value, null);
    }

    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void The_sell_window_groups_the_count_held_and_the_total_as_the_language_does()
    {
        const uint held = 12_000;
        using var game = TestGame.Start(
            Players.AfterTutorial.With(ContentType.Material, Material, held),
            new() { Language = Language.Spanish });
        var numbers = NumberCulture.Of(Language.Spanish);
        var count = UserStorageModel.Instance.GetNum(ContentType.Material, Material);
        // Without a maximum of its own, the window is left to the stock held, which the Max button
        // then selects in full.
        game.Open(ItemSellWindow.Template.Create().Configured(window => window.Set(Material, maxAmount: null)));

        game.Click(TextData.Common.MaxLabel);

        // Spanish groups five digits and more, with a no-break space: neither figure reads so in plain digits.
        var total = (long)count * TradeModel.Instance.GetSellPrice(Material);
        Assert.All(
            new[] { (long)count, total },
            figure => Assert.Contains(numbers.Format("N0", figure, null), game.ShownTexts));
    }

    // Each step opens or changes a view and names the figures that it then shows.
    private static IEnumerable<Figure[]> Look(TestGame game, View view)
    {
        switch (view)
        {
            case View.PartyGrid:
                // Picks a quest by its limit of four members, since the party's total power is
                // summed over whoever the organizer places.
                var questId = QuestMaster.GetAllRecords().First(quest => quest.PartyLimit == 4).QuestId;
                var organizer = PartyOrganizeWindow.Template.Create();
                var party = game.Open(organizer.Configured(window => window.Setup(questId)));
                game.Click(TextData.Quest.PartyOrganizeWindowAutoOrganize);
                // Read after the automatic organizing, so that the cell is one of the grid as it
                // now stands. Its four statuses are plain, while the party's total is grouped.
                var cell = game.FindAll<PartyOrganizeGridScrollElementView>()[0].UniqueId;
                var total = party.GetViewModel().PartyMemberIds.Sum(CalcTotalPower.CalcUserCharacter);
                yield return [.. Plain(CalcStatus.GetUserCharacterStatus(cell)!, GridStatuses), (total, Grouped: true)];
                break;
            case View.OwnedCharacter:
                // A character at its highest level has no further level to gain experience for, so
                // one below it is needed for the grouped figure.
                var character = UserCharacterModel.Instance.Characters.First(character => !character.IsMaxLevel());
                game.Open(CharacterDetailWindow.Template.Create().Configured(window => window.Setup(character)));
                yield return
                [
                    .. Plain(CalcStatus.GetUserCharacterStatus(character.UniqueId)!, Statuses),
                    ((long)character.NextLevelExp, Grouped: true),
                ];
                break;
            case View.CatalogueCharacter:
                var characterId = UserCharacterModel.Instance.Characters.First().CharacterId;
                game.Open(CharacterDetailWindow.Template.Create().Configured(window => window.Setup(characterId)));
                const ushort stage = CharacterConstants.MaxEvolutionCount;
                // The catalogue shows a character that need not be owned, so the expected statuses
                // are built from master data: legendary rarity, the last evolution stage, and the
                // highest level which that stage allows.
                var level = CharacterStatusMaster.GetRecord(characterId, Rarity.Legendary, stage).OrThrow().MaxLevel;
                yield return Plain(new CharacterStatus(characterId, Rarity.Legendary, stage, level), Statuses);
                break;
            case View.BuyWindow:
                game.Open(ItemBuyWindow.Template.Create().Configured(window => window.Set(Material, 5)));
                game.Click(Glyph.Plus);
                var price = TradeModel.Instance.GetBuyPrice(Material);
                // The same value is expected in both forms, because after one press of plus the
                // total is that of a single unit. At a price of 1000, \"1000\" must stand as the
                // unit price and \"1,000\" as the total.
                yield return [(price, Grouped: false), (price, Grouped: true)];
                break;
            case View.DrawButtonsAndTickets:
                game.GoTo(new GachaSceneArgument());
                game.Hurry(() => game.Host.StepSeconds(2));
                // Yielded before the ticket draw is chosen, because the price belongs to the draw
                // selected on entry.
                yield return [PriceOf(100002), ((long)UserResourceModel.Instance.Crystal, Grouped: true)];
                var groupId = GachaMaster.GetRecordByGachaId(TicketDraw)!.GroupId;
                // The buttons are keyed by the draw's group, not by its own id, hence the lookup
                // in the master first.
                game.Click(game.Find<GachaSelectButtonListView>().GachaButtons[groupId]);
                game.Hurry(() => game.Host.StepSeconds(2));
                var tickets = UserStorageModel.Instance.GetNum(ContentType.Ticket, DrawTicket);
                yield return [((long)tickets, Grouped: false)];
                break;
        }
    }

    /// <summary>
    /// Marks each status as ungrouped, in the order of the given types. Status values are widened
    /// to long so that they fit the common tuple.
    /// </summary>
    private static Figure[] Plain(UnitStatus status, StatusType[] types) =>
        [.. types.Select(type => ((long)status.GetStatusValue(type), Grouped: false))];

    /// <summary>
    /// Finds the price in two steps, from the draw to its price id and from there to the amount. An
    /// id missing from either master ends in a null reference, which fails the test.
    /// </summary>
    private static Figure PriceOf(uint gachaId)
    {
        var priceId = GachaMaster.GetRecordByGachaId(gachaId)!.GachaPriceId;
        return (GachaPriceMaster.GetRecordByGachaPriceId(priceId)!.Amount, Grouped: false);
    }
}
