/*
 * Plays the quest twice: once to the boss, treasure and rewards, and once until a drop allows a
 * retreat with spoils. WalkFight leaves its battle running, and WalkToTreasure carries on from it,
 * so their order matters. Both runs end back in the quest scene, from which the next step starts.
 * The last step opens a treasure window for an artifact that the player owns.
 */
using Constants;
using Modules.TextData;
using Orbelin.Battle;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Explore;

namespace Game.Testing.Screens;

/// <summary>Runs of the first quest: the banner, a fight, its windows, the boss, the treasure, the spoils.</summary>
public sealed class ExploreTour : Tour
{
    private const uint ThreeFloors = 101001;

    protected override void Walk()
    {
        WalkFight();
        WalkToTreasure();
        WalkRetreat();
        WalkTreasureWindow();
    }

    private void WalkFight()
    {
        Game.SetOut(ThreeFloors);
        // The banner is awaited before WaitForBattle, which would run on past it to the fight.
        Game.Host.StepUntil(() => Game.FindAll<ExploreFloorView>().Count > 0, description: "the banner");
        Game.Host.StepSeconds(0.7);
        Show<ExploreView>("Banner", reachable: Game.Find<ExploreFloorView>());
        Game.WaitForBattle();
        // Six taps with 0.15 seconds after each spread the messages over 0.9 seconds before the
        // picture.
        for (var tap = 0; tap < 6; tap++)
        {
            Game.Tap();
            Game.Host.StepSeconds(0.15);
        }

        Show<ExploreView>();
        Game.Click(TextData.Explore.ButtonLog);
        Show<LogHistoryWindow>();
        Game.PressBack();
        Game.Click(TextData.Explore.ButtonMenu);
        Show<MenuWindow>("Explore");
        Game.Click(TextData.Explore.MenuWindowRetireButton);
        Show<CommonDialog>("Retreat");
        // The first press dismisses the retreat dialog and the second the menu, so the run goes
        // on.
        Game.PressBack();
        Game.PressBack();
    }

    private void WalkToTreasure()
    {
        Game.WaitForBattle();
        Game.AutoAtFullSpeed();
        // Floors before the boss are played on auto and hurried, with a higher limit than the 120
        // seconds WaitFor uses by default.
        Game.Hurry(() => Game.Host.StepUntil(
            () => Game.Shows(TextData.Explore.BossWarning_Boss),
            limitSeconds: 300,
            description: "the boss"));
        // The boss label can already be there while the wipe still covers the view, so the picture
        // waits for the wipe to go.
        Game.Host.StepUntil(() => Game.FindAll<TransitionScreenView>().Count == 0, description: "the wipe");
        Show<ExploreView>("Boss");
        // Both conditions must hold in the same check, or the treasure would be pictured beneath a
        // transition.
        Game.Hurry(() => Game.Host.StepUntil(
            () => Game.FindAll<TreasureView>().Count > 0 && Game.FindAll<TransitionScreenView>().Count == 0,
            limitSeconds: 300,
            description: "the treasure"));
        Show<TreasureView>();
        // The treasure window comes before the reward window, and OK on the latter leads back to
        // the quest scene.
        Game.WaitFor<ClearTreasureWindow>();
        Show<ClearTreasureWindow>();
        Game.Click(TextData.Common.OK);
        Game.WaitFor<ClearRewardWindow>();
        Show<ClearRewardWindow>();
        Game.Click(TextData.Common.OK);
        Game.Hurry(() => Game.Host.StepUntil(() => Game.Scene == Scenes.Quest, description: "the quest scene"));
    }

    private void WalkRetreat()
    {
        Game.SetOut(ThreeFloors);
        Game.WaitForBattle();
        // If auto play is on, it is switched off, so that the taps below drive the fight.
        Game.PlayByHand();
        // The condition also acts: while a fight is on and nothing has dropped, each check taps
        // once and returns false. Between floors it neither taps nor succeeds, so the wait ends in
        // a fight with the menu button uncovered.
        Game.Host.StepUntil(
            () =>
            {
                if (!Game.IsFighting())
                {
                    return false;
                }

                // A drop is needed before retreating, so that the reward window has spoils to
                // show.
                if (BattleDropManager.Instance.DropInfos.Count > 0)
                {
                    return true;
                }

                Game.Tap();
                return false;
            },
            limitSeconds: 300,
            description: "a fight after a drop");
        Game.Click(TextData.Explore.ButtonMenu);
        Game.Click(TextData.Explore.MenuWindowRetireButton);
        Game.Click(TextData.Common.Yes);
        Game.WaitFor<RewardWindow>();
        Show<RewardWindow>();
        Game.Click(TextData.Common.OK);
        Game.Hurry(() => Game.Host.StepUntil(() => Game.Scene == Scenes.Quest, description: "the quest scene"));
    }

    private void WalkTreasureWindow()
    {
        Game.Settle();
        // The model is read directly here rather than within Game.Do, so Enter comes first, as it
        // does in IsFighting.
        Game.Host.Enter();
        // Index 0 needs at least one artifact in the player's equipment and throws without one.
        var artifact = UserEquipmentModel.Instance.GetEquipments(EquipmentConstants.EquipmentType.Artifact)[0];
        var window = TreasureWindow.Template.Create();
        window.Setup(artifact.UniqueId);
        Game.Open(window);
        Show<TreasureWindow>();
    }
}
