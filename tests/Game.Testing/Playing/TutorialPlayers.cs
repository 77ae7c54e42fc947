/*
 * Makes players for a tutorial step by granting and doing directly what the earlier steps would
 * have, without playing through the talks. At makes a step's player once and shares it, while
 * Reach builds the progress on top of a new player. Reach compares steps by their enum values, so
 * these must rise in the order of the tutorial.
 */
using Constants;
using Orbelin.Client;
using Orbelin.Client.Model;
using Orbelin.Client.Model.Gacha;
using Orbelin.Client.Tutorial;
using static Constants.TutorialConstants;

namespace Game.Testing;

/// <summary>New players who stopped the game at a step of the tutorial, with what the steps before it gave.</summary>
public static class TutorialPlayers
{
    /// <summary>The first craft of the tutorial's blueprint.</summary>
    public const uint TutorialCraftId = 701011;

    private static readonly Dictionary<TutorialStep, Player> Cache = [];

    public static Player At(TutorialStep step)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(step, out var player))
            {
                // Stored only after With has returned, so the next call tries again after an
                // exception; the lock makes other callers wait meanwhile.
                Cache[step] = player = Players.New.With(() => Reach(step));
            }

            return player;
        }
    }

    private static void Reach(TutorialStep step)
    {
        var contents = UserContentsManager.Instance;
        void Grant(IEnumerable<SuppliedInfo> supplies)
        {
            foreach (var supply in supplies)
            {
                contents.Add(supply.ContentType, supply.ContentId, supply.Amount);
            }
        }

        // The comparisons are strict because a player at a step has yet to do it: at
        // Gacha_ExecuteGacha the draw is still to come.
        if (step > TutorialStep.Gacha_BeforeGacha)
        {
            Grant(TutorialGachaSupplies);
        }

        if (step > TutorialStep.Gacha_ExecuteGacha)
        {
            GachaModel.Instance.Gacha(TutorialGachaId);
        }

        if (step > TutorialStep.Shop_Blueprint)
        {
            Grant([TutorialBlueprintSupplies]);
        }

        if (step > TutorialStep.Craft_Intro)
        {
            Grant(TutorialCraftSupplies);
        }

        if (step > TutorialStep.Craft_CreateWeapon)
        {
            UserCraftModel.Instance.Craft(TutorialCraftId);
        }

        UserModel.Instance.UpdateTutorialStep(step);
        TutorialManager.Instance.SetStep(step);
        UserModel.Instance.UpdateLastLogin();
    }
}
