namespace PlayFabExtensions;

public enum TransferCodeResult
{
    Stored,

    /// <summary>The backend refused the code as too easy to guess; the caller tells the player the rule.</summary>
    TooWeak,

    /// <summary>The call failed otherwise, and the error dialog has told the player.</summary>
    Failed,
}
