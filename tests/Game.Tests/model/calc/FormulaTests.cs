/*
 * Pins the rounding and the limits of the plain number formulas, which need neither tables nor a
 * host.
 */
using Orbelin.Client.Calc;

namespace Game.Tests.Model.Calc;

public sealed class FormulaTests
{
    /// <summary>
    /// Up and down are netted first. A change of 1.5 on 15 counts as 1, giving 16 or 14; rounding
    /// down would give 13 for the loss.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 20, 100)]
    [InlineData(100, 30, 10, 120)]
    [InlineData(15, 10, 0, 16)]
    [InlineData(15, 0, 10, 14)]
    public void Scaling_cuts_the_change_toward_zero(float value, float up, float down, float expected) =>
        Assert.Equal(expected, CalcUtility.ScaleValue(value, up, down));

    /// <summary>
    /// As a float, 15 percent of 100 comes out just above 15 and is rounded up to 16, hence 116 and
    /// 84. Lowering by 150 percent stops at 0, as the result is unsigned.
    /// </summary>
    [Theory]
    [InlineData(15, 116, 84)]
    [InlineData(10, 110, 90)]
    [InlineData(0, 100, 100)]
    [InlineData(150, 250, 0)]
    public void A_percentage_of_a_price_is_rounded_up_in_single_precision(float percent, uint raised, uint lowered)
    {
        Assert.Equal(raised, CalcUtility.AddPercentage(100, percent));
        Assert.Equal(lowered, CalcUtility.SubtractPercentage(100, percent));
    }

    /// <summary>
    /// At full Mp 15 still come back, at none 20; a current value far above the maximum gives 0.
    /// </summary>
    [Theory]
    [InlineData(100, 15)]
    [InlineData(0, 20)]
    [InlineData(9000, 0)]
    public void Mp_comes_back_faster_the_more_is_missing(int current, int expected) =>
        Assert.Equal(expected, CalcMp.GetRecoveryMp(100, current));

    [Fact]
    public void A_skill_costs_more_with_its_level_and_with_the_maximum() =>
        Assert.Equal(36u, CalcMp.GetSkillMp(baseMp: 20, level: 3, originMaxMp: 250));
}
