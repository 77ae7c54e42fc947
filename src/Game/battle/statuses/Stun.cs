using Modules.TextData;
using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

/// <summary>Lasts for the rest of this turn and for the next.</summary>
public sealed class Stun(BattleUnit from, BattleUnit to)
    : RestrictionStatus<Stun>(from, to, time: 2, AbnormalType.Stun, TextData.BattleMessage.Stuning);
