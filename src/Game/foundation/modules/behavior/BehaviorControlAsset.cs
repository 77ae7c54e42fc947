using System.Globalization;

namespace Modules.BehaviorControl;

/// <summary>A behaviour table as it is authored, with everything named by text.</summary>
public sealed class BehaviorControlAsset
{
    private string lastUpdate = "";

    public DateTime? LastUpdate => lastUpdate.Length == 0
        ? null
        : DateTime.Parse(lastUpdate, null, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    public string Description { get; private set; } = "";

    /// <summary>In order of priority.</summary>
    public IReadOnlyList<Behavior?> Behaviors { get; private set; } = [];

    public void Set(string description, Behavior?[] behaviors, DateTime lastUpdate)
    {
        Description = description;
        Behaviors = behaviors;
        this.lastUpdate = lastUpdate.ToString("G");
    }

    /// <summary>The success rate is a fraction; parameters are separated by commas.</summary>
    public sealed record Behavior(
        float SuccessRate,
        string ActionType,
        string ActionParameters,
        string TargetType,
        string TargetParameters,
        Condition[] Conditions);

    public sealed record Condition(string Type, string Parameters, ConditionConnecter Connecter);
}
