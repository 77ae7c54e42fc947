/*
 * Stops its unit from acting for a random time of two turns or more, under its own type and log
 * line.
 */
using Modules.TextData;
using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

public sealed class Paralyze(BattleUnit from, BattleUnit to, int maxTime)
    : RestrictionStatus<Paralyze>(
        from, to, RandomUpTo(maxTime), AbnormalType.Paralyze, TextData.BattleMessage.Paralyzing);
