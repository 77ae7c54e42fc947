namespace Orbelin.Battle;

/// <summary>How a turn ended. After none the fight goes on.</summary>
public enum ResultType
{
    None = 0,
    Clear = 1,
    Destruction = 2,
    Retire = 3,
}
