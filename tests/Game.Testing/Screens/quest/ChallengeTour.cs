using Orbelin.Client.Scene.Explore;

namespace Game.Testing.Screens;

/// <summary>A challenge's boss against a party of six, on auto at full speed, with the numbers flying.</summary>
public sealed class ChallengeTour : Tour
{
    private const uint Challenge = 201001;

    protected override void Walk()
    {
        Game.SetOut(Challenge, challenge: true, members: 6);
        Game.AutoAtFullSpeed();
        Game.WaitForBattle();
        Game.Host.StepSeconds(1.5);
        Show<ExploreView>("Challenge");
    }
}
