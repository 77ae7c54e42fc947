namespace Engine;

/// <summary>How a value travels between two points: "in" starts gently, "out" ends gently.</summary>
public enum Ease
{
    Linear,

    /// <summary>Holds the first value and jumps at the very end.</summary>
    Step,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InOutQuint,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,

    /// <summary>Flares up to the end value well before the time is over, and stays there.</summary>
    InFlash,
}
