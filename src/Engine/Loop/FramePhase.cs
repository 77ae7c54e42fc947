namespace Engine;

/// <summary>The steps of a frame, in the order in which they run.</summary>
public enum FramePhase
{
    Input,
    Posted,
    Start,
    Update,

    /// <summary>Frame streams, timers and waits.</summary>
    Waits,
    Tweens,
    Animation,
    LateUpdate,

    /// <summary>Deferred saves and pool parking. It also runs when the game is suspended or quits.</summary>
    LastStep,
    Layout,
    Draw,
    EndOfFrame,
    Destruction,
}
