/*
 * Selects what the battle screen shows: the battle in Main, the result in Result, neither in None.
 */
namespace Orbelin.Client.Scene.Explore;

public enum ExplorePhase
{
    None = 0,
    Main = 1,
    Result = 2,
}
