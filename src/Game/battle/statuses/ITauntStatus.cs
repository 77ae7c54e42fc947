/*
 * Marks a status as a taunt, so that it can be found by type alone.
 */
namespace Orbelin.Battle;

public interface ITauntStatus;
