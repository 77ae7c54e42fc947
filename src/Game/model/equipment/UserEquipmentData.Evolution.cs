using Constants;
using Modules.Devkit.Console;
using Orbelin.Client.Master;

namespace Orbelin.Client.Data;

public sealed partial class UserEquipmentData
{
    private uint evolutionExp;

    private uint totalEvolutionExp;

    /// <summary>Gathered toward the next stage.</summary>
    public uint EvolutionExp => evolutionExp;

    public uint TotalEvolutionExp => totalEvolutionExp;

    private EquipmentEvolutionMaster.Record? CurrentStage => FindStage(Evolution);

    /// <summary>The experience that completes the stage, or null at the last one.</summary>
    private uint? StageGoal => Evolution < EquipmentConstants.MaxEvolution ? CurrentStage?.RequireNum : null;

    /// <summary>What the piece is worth as a material: all that went into it, and at least 1.</summary>
    public uint GetEvolutionMaterialExp() => Math.Max(TotalEvolutionExp, EquipmentConstants.EvolutionAddExp);

    /// <summary>Whether a stage was gained. At the last stage nothing changes.</summary>
    public bool AddEvolutionExp(uint exp)
    {
        if (StageGoal is null)
        {
            return false;
        }

        var oldStage = Evolution;
        var gathered = EvolutionExp + exp;
        while (StageGoal is { } goal && gathered >= goal)
        {
            gathered -= goal;
            evolution++;
        }

        evolutionExp = StageGoal is null ? 0 : gathered;
        totalEvolutionExp += exp;
        SaveDataManager.Save();
        return Evolution > oldStage;
    }

    /// <summary>Works the stage out anew from the total, for when the tables have changed.</summary>
    public void RefreshEvolutionExp()
    {
        var total = TotalEvolutionExp;

        // Without a first stage the total cannot be counted out again, and starting over would throw it away.
        if (FindStage(0) != null)
        {
            (evolution, evolutionExp, totalEvolutionExp) = (0, 0, 0);
            AddEvolutionExp(total);
        }

        EngineConsole.Info(
            $"[RefreshEvolutionExp]\nEquipment = {EquipmentId}\nTotalEvolutionExp = {total}", LogType.Error);
    }

    /// <summary>What is missing to the next stage.</summary>
    public uint GetRequireEvolutionExp()
    {
        if (CurrentStage?.RequireNum < EvolutionExp)
        {
            RefreshEvolutionExp();
        }

        return CurrentStage is { } stage && stage.RequireNum > EvolutionExp ? stage.RequireNum - EvolutionExp : 0;
    }

    private EquipmentEvolutionMaster.Record? FindStage(uint stage) =>
        EquipmentEvolutionMaster.GetRecordByRarity(Rarity)?.FirstOrDefault(row => row.Evolution == stage);
}
