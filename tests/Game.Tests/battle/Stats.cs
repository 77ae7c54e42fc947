using Constants;

namespace Game.Tests.Battle;

/// <summary>A fighter of round numbers. As it stands it never misses, and a blow on it loses nothing.</summary>
internal sealed record Stats(
    int Hp = 10_000,
    int Attack = 1000,
    int Defense = 0,
    int Agility = 10,
    int CriticalRate = 0,
    int Evasion = 0,
    Role Role = Role.None,
    Element Element = Element.None,
    int Exp = 0,
    uint Drops = 0,
    bool IsBoss = false,
    uint SkipPercent = 0);
