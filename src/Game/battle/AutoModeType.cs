namespace Orbelin.Battle;

/// <summary>Whether a battle plays itself, and how fast.</summary>
public enum AutoModeType
{
    None = 0,
    Auto = 1,
    AutoSpeed = 2,
    AutoHighSpeed = 3,
}
