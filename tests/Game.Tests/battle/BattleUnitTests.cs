/*
 * Checks that hit points stay between zero and the maximum, and that observers hear only of
 * changes made through the property.
 */
using Orbelin.Battle;

namespace Game.Tests.Battle;

public sealed class BattleUnitTests
{
    [Fact]
    public void Hp_stays_in_range_and_only_a_change_through_the_property_is_told()
    {
        using var arena = new Arena();
        var unit = arena.Foe(hp: 40);
        var told = new List<int>();
        unit.OnHpChangeAsObservable().Subscribe(told.Add);

        unit.SetHp(20_000);
        unit.ApplyMaxValue();
        // Both negative values end at zero, so only the first is a change and is told.
        unit.Hp = -5;
        unit.Hp = -1;
        unit.Hp = 20_000;

        Assert.Equal([0, unit.MaxHp], told);
        Assert.Equal(unit.MaxHp, unit.Hp);
    }
}
