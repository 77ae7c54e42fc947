namespace Backend.Features;

/// <summary>The kinds of slow work on transfer codes, in the order in which they go.</summary>
internal enum CodeLane
{
    /// <summary>A code sent to an account from the network that set it: a household moving its own save.</summary>
    OwnNetwork,

    /// <summary>Any other code sent to an account that has one: an owner on another network, or a stranger.</summary>
    OtherNetwork,

    /// <summary>A code being set: its strength judged, and its hash made.</summary>
    Setting,
}
