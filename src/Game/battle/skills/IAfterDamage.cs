namespace Orbelin.Battle;

/// <summary>Is told of a hit by or on its unit once the HP has been taken.</summary>
public interface IAfterDamage
{
    void AfterDamage(DamageArgument argument, DamageInfo damageInfo);
}
