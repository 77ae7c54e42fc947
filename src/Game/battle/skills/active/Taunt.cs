/*
 * Tries to taunt each chosen opponent, then adds a single line for the whole attempt: success if
 * at least one gave in, resistance if not.
 */
using Modules.TextData;

namespace Orbelin.Battle.Skill.Active;

/// <summary>Draws the single attacks of the strongest opponents. Without a count of targets it draws none.</summary>
public sealed class Taunt : ActiveSkill
{
    public Taunt(uint skillId, uint level)
        : base(skillId, level)
    {
        TauntTurn = Arguments.UInt(1);
        TargetNum = Arguments.OptionalUInt(2);
        TauntRate = Arguments.OptionalUInt(3);
    }

    public uint TauntTurn { get; }

    public uint? TargetNum { get; }

    public uint? TauntRate { get; }

    public override bool Execute()
    {
        var targets = BattleLogic.GetTauntTarget(Unit, TargetNum);
        Announce();
        // Count makes the attempts as it counts, one call for each target.
        var taunted = targets
            .Count(target => BattleLogic.Taunt(Unit, target.finalTarget, (int)TauntTurn, TauntRate));
        if (taunted > 0)
        {
            BattleMessage.Append(TextData.BattleMessage.Taunt, Unit);
        }
        else
        {
            // Reached with no targets as well as when all resist.
            BattleMessage.Append(TextData.BattleMessage.TauntResist);
        }

        BattleMessage.Apply();
        // A taunt that fails still counts as used.
        return true;
    }
}
