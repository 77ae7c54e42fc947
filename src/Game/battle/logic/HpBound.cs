namespace Orbelin.Battle;

/// <summary>The side of an HP threshold on which an effect holds. The threshold itself is on both.</summary>
public enum HpBound
{
    Below,
    Above,
}
