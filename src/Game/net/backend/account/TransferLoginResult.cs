namespace PlayFabExtensions;

public enum TransferLoginResult
{
    Success,

    /// <summary>The backend knows no account of that user code that waits for that transfer code.</summary>
    Refused,

    /// <summary>The call failed otherwise, and the error dialog has told the player.</summary>
    Failed,
}
