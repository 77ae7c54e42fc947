namespace Orbelin.Battle;

/// <summary>Is told of a hit by or on its unit before the damage is worked out.</summary>
public interface IBeforeDamage
{
    void BeforeDamage(DamageArgument argument, bool isCritical);
}
