using Constants;
using Modules.TextData;
using Orbelin.Battle;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Explore;

namespace Game.Testing.Screens;

/// <summary>What a player does to set out on a quest and to watch its battles.</summary>
public static class ExploreSteps
{
    /// <summary>Picks the quest, lets the party window choose a party, and waits for the first floor's fight.</summary>
    /// <param name="members">Takes this many from the top of the list instead, at most six.</param>
    public static void SetOut(this TestGame game, uint questId, bool challenge = false, int? members = null)
    {
        game.GoToQuests();
        if (challenge)
        {
            game.PickChallenge(questId);
        }
        else
        {
            game.PickQuest(questId);
        }

        game.Click(TextData.Quest.QuestStart);
        game.Window<PartyOrganizeWindow>();
        if (members is { } count)
        {
            game.PickMembers(count);
        }
        else
        {
            game.Click(TextData.Quest.PartyOrganizeWindowAutoOrganize);
        }

        game.Click(TextData.Common.OK);
        game.Host.StepUntil(() => game.Scene == Scenes.Explore, description: "the explore scene");
    }

    /// <summary>Clicks the first characters of the party window's first two rows, into a party still empty.</summary>
    public static void PickMembers(this TestGame game, int count)
    {
        var window = game.Window<PartyOrganizeWindow>();
        var cells = window.ScrollView.ListItems.Where(row => row.Owner.ActiveInHierarchy).Take(2)
            .SelectMany(row => row.GetComponentsInChildren<PartyOrganizeGridScrollElementView>())
            .Where(cell => cell.Owner.ActiveInHierarchy);
        foreach (var cell in cells.Take(count))
        {
            game.Click(cell);
        }
    }

    /// <summary>Starts a game for this player, sets out on the quest and runs frames until its first fight.</summary>
    public static TestGame StartInBattle(Player player, uint questId)
    {
        var game = TestGame.Start(player);
        game.SetOut(questId);
        game.WaitForBattle();
        return game;
    }

    /// <summary>Runs frames until the battle stands in its main step, past the wipe.</summary>
    public static void WaitForBattle(this TestGame game) => game.Hurry(() => game.Host.StepUntil(
        game.IsFighting,
        description: "a floor's fight"));

    /// <summary>Presses the auto button up to the fastest speed.</summary>
    public static void AutoAtFullSpeed(this TestGame game)
    {
        game.WaitForBattle();
        game.Click(TextData.Explore.ButtonAutoPlay);
        for (var press = 0; press < 2; press++)
        {
            // Between the presses a floor may end, and the wipe cover the button.
            game.WaitForBattle();
            game.Click(TextData.Explore.ButtonAutoPlaying);
        }
    }

    /// <summary>Presses the auto button round to the manual mode, in which each tap shows one message.</summary>
    public static void PlayByHand(this TestGame game)
    {
        while (game.Shows(TextData.Explore.ButtonAutoPlaying))
        {
            game.WaitForBattle();
            game.Click(TextData.Explore.ButtonAutoPlaying);
        }
    }

    /// <summary>Lets the battle run, hurried, until the window opens.</summary>
    public static T WaitFor<T>(this TestGame game, double limitSeconds = 120)
        where T : Modules.Window.Window
    {
        game.Hurry(() => game.Host.StepUntil(
            () => game.FindAll<T>().Any(window => window.Opened),
            limitSeconds,
            description: typeof(T).Name));
        game.Settle();
        return game.Window<T>();
    }

    /// <summary>Whether a floor's fight is on screen, with nothing over it.</summary>
    public static bool IsFighting(this TestGame game)
    {
        game.Host.Enter();
        return BattleManager.Exists && BattleManager.Instance.Step == BattleStep.Main
            && game.FindAll<TransitionScreenView>().Count == 0 && game.TopWindow is null;
    }
}
