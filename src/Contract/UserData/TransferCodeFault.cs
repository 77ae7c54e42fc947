namespace Contract;

/// <summary>Why a transfer code is refused, as the server names it in its answer.</summary>
public enum TransferCodeFault
{
    None,

    /// <summary>Fewer than <see cref="TransferCodeRule.MinimumDrawnCharacters"/> characters that draw.</summary>
    TooShort,

    /// <summary>Long enough, but a common word, name, date, run or keyboard pattern.</summary>
    EasyToGuess,
}
