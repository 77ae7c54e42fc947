using System.Globalization;
using Constants;
using Game.Testing;
using Orbelin.Client.Calc;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Data;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Module.Window.PartyOrganize;

namespace Game.Tests.GameUI;

public sealed class NumberGroupingTests
{
    [Theory]
    [InlineData(Language.English, ",")]
    [InlineData(Language.Spanish, "\u00A0")]
    public void Stats_in_the_party_grid_and_the_character_window_are_grouped_as_the_language_writes_them(
        Language language, string separator)
    {
        using var game = TestGame.Start(Players.LateGame, new() { Language = language });
        var questId = QuestMaster.GetAllRecords().First(quest => quest.PartyLimit == 4).QuestId;
        game.Open(PartyOrganizeWindow.Template.Create().Configured(window => window.Setup(questId)));
        var hp = game.FindAll<PartyOrganizeGridScrollElementView>()
            .Max(cell => CalcStatus.GetUserCharacterStatus(cell.UniqueId)!.MaxHp);

        Assert.Contains(Grouped(hp, separator), game.ShownTexts);
        game.PressBack();

        var characterId = UserCharacterModel.Instance.Characters.First().CharacterId;
        game.Open(CharacterDetailWindow.Template.Create().Configured(window => window.Setup(characterId)));
        var catalogue = new CharacterStatus(
            characterId,
            Rarity.Legendary,
            CharacterConstants.MaxEvolutionCount,
            CharacterStatusMaster.GetRecord(characterId, Rarity.Legendary, CharacterConstants.MaxEvolutionCount)
                .OrThrow().MaxLevel);
        Assert.Contains(Grouped(catalogue.MaxHp, separator), game.ShownTexts);
    }

    // Spanish leaves four digits alone, so a figure checked there has five.
    private static string Grouped(int value, string separator)
    {
        Assert.InRange(value, separator == "," ? 1_000 : 10_000, int.MaxValue);
        return value.ToString("N0", CultureInfo.InvariantCulture).Replace(",", separator, StringComparison.Ordinal);
    }
}
