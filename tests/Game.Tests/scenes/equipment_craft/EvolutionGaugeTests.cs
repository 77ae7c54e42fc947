using Orbelin.Client;
using Orbelin.Client.Scene.Equipment;

namespace Game.Tests.EquipmentCraft;

public sealed class EvolutionGaugeTests : IDisposable
{
    private readonly TestHost host = SkinHost.Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1u, 4u, 0.25f)]
    [InlineData(0u, 0u, 0f)] // the last stage: nothing asked for, nothing gathered
    [InlineData(3u, 0u, 1f)] // copies chosen for a stage whose table asks for nothing
    public void The_gauge_fills_with_what_was_gathered_of_the_stage_s_requirement(uint exp, uint goal, float filled)
    {
        var gauge = EvolutionGaugeView.Template.Create();
        gauge.Set(exp, goal);

        Assert.Equal(filled, gauge.GetComponentInChildren<UISlider>()!.value);
    }
}
