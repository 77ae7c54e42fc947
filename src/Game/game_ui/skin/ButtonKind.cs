namespace Orbelin.Client;

public enum ButtonKind
{
    /// <summary>Blue: any action that is not the main one.</summary>
    Normal,

    /// <summary>Gold: the main action. A screen has one.</summary>
    Positive,

    /// <summary>Dark: close, cancel, no.</summary>
    Negative,

    /// <summary>Green: something to collect, or an advertisement's offer.</summary>
    Reward,

    /// <summary>Red: what cannot be undone.</summary>
    Danger,
}
