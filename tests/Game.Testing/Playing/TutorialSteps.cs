namespace Game.Testing;

/// <summary>What a player does to follow the tutorial.</summary>
public static class TutorialSteps
{
    /// <summary>Taps through that many texts of a talk, each after it has faded in.</summary>
    public static void TapThrough(this TestGame game, int texts)
    {
        for (var i = 0; i < texts; i++)
        {
            game.Host.StepSeconds(0.3);
            game.Tap();
        }

        game.Host.StepSeconds(0.3);
        game.Settle();
    }
}
