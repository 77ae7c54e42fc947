/*
 * Keeps one facility array for each side, put in by SetFacility and handed back by GetFacility as
 * the same array, not a copy.
 */
using Extensions;
using Orbelin.Client.Data;
using static Constants.BattleConstants;

namespace Orbelin.Battle;

/// <summary>The facilities that each side brings. The rules take their bonuses from the player's model.</summary>
public sealed class BattleFacilityManager : Singleton<BattleFacilityManager>
{
    private FacilityData[]? allyFacilities;
    private FacilityData[]? enemyFacilities;

    private BattleFacilityManager()
    {
    }

    /// <summary>
    /// Replaces what the side had, and null empties it. A group other than Ally or Enemy changes
    /// nothing.
    /// </summary>
    public void SetFacility(BattleGroup group, FacilityData[]? facilities)
    {
        if (group == BattleGroup.Ally)
        {
            allyFacilities = facilities;
        }
        else if (group == BattleGroup.Enemy)
        {
            enemyFacilities = facilities;
        }
    }

    /// <summary>
    /// Null means either that nothing was set for the side or that the group is neither of the two.
    /// </summary>
    public FacilityData[]? GetFacility(BattleGroup group) => group switch
    {
        BattleGroup.Ally => allyFacilities,
        BattleGroup.Enemy => enemyFacilities,
        _ => null,
    };
}
