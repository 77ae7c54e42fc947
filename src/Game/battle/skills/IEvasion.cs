namespace Orbelin.Battle;

/// <summary>Is told of a miss by or on its unit.</summary>
public interface IEvasion
{
    void Evasion(DamageArgument argument, DamageInfo damageInfo);
}
