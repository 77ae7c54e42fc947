namespace Contract;

/// <summary>The one key of the user data that the server keeps as a hash and never reads back.</summary>
public static class TransferCodeRecord
{
    public const string Key = "TransferCode";

    /// <summary>What the key reads as while a code is set.</summary>
    public const string Mask = "********";

    /// <summary>
    /// The fewest visible characters (code points that are neither white space nor control, format or separator
    /// characters) that a code must hold: the code alone moves the account, so it must not be guessable.
    /// </summary>
    public const int MinimumVisibleCharacters = 8;

    /// <summary>
    /// The one value of the <see cref="Key"/> detail of a 400 answer that refuses a code too easy to guess.
    /// </summary>
    public const string TooWeakDetail = "TooWeak";
}
