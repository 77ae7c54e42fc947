namespace Orbelin.Client;

/// <summary>Tells the player of a failure, one at a time.</summary>
public static class ErrorDialog
{
    private static readonly RunLocal<bool> forceDisable = new();

    /// <summary>What happens when the dialog closes.</summary>
    public enum ActionType
    {
        None,
        ReturnToTitle,
        TransitionToHome,
    }

    /// <summary>While set, <see cref="Open"/> shows nothing.</summary>
    public static bool ForceDisable
    {
        get => forceDisable.Value;
        set => forceDisable.Value = value;
    }

    public static Task Open(string message, ActionType action = ActionType.None, int? errorCode = null) =>
        Task.CompletedTask;
}
