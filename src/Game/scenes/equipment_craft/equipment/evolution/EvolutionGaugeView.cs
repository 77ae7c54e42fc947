using Modules.TextData;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>How far a piece has come toward its next stage.</summary>
public sealed class EvolutionGaugeView : Component
{
    public static readonly Template<EvolutionGaugeView> Template = new(view => Skin.Row(
        Skin.Note(TextData.Equipment.SelectEvolutionMaterial_EvolutionExpLabel).OneLine(),
        view.evolutionExpGauge = Skin.Gauge(figure: view.evolutionExpText = Skin.Number())));

    private UIText evolutionExpText = null!;
    private UISlider evolutionExpGauge = null!;

    /// <summary>
    /// The gauge holds what was gathered of the stage's whole requirement. At a stage that asks for nothing, nothing
    /// gathered leaves it empty (the gauge takes an undefined share as none) and anything gathered fills it.
    /// </summary>
    public void Set(uint exp, uint goal)
    {
        evolutionExpText.text = TextData.Format(TextData.Common.RateFormat, exp, goal);
        evolutionExpGauge.value = (float)exp / goal;
    }
}
