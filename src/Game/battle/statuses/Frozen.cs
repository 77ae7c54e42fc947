/*
 * Stops its unit from acting for a random number of turns, rolled from two upwards.
 */
using Modules.TextData;
using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

public sealed class Frozen(BattleUnit from, BattleUnit to, int maxTime)
    : RestrictionStatus<Frozen>(from, to, RandomUpTo(maxTime), AbnormalType.Frozen, TextData.BattleMessage.Frozening);
