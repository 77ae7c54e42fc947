namespace Engine;

/// <summary>What a tween does at the end of a cycle when another follows.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
