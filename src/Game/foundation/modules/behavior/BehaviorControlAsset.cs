/*
 * Holds one authored behaviour table: a description, the time of its last update, and the
 * behaviours with their conditions. Action, target and condition types are plain text here,
 * whereas BehaviorController works on BehaviorData, whose types are enums. Set replaces the whole
 * content at once, and nothing is checked against the enums at this level.
 */
using System.Globalization;

namespace Modules.BehaviorControl;

/// <summary>A behaviour table as it is authored, with everything named by text.</summary>
public sealed class BehaviorControlAsset
{
    /// <summary>
    /// Empty until Set is called, which LastUpdate reports as null.
    /// </summary>
    private string lastUpdate = "";
    private string description = "";
    private Behavior?[] behaviors = [];

    /// <summary>
    /// Parsed anew on each read, with the current culture, and returned as UTC. Text that is no
    /// date throws a FormatException here.
    /// </summary>
    public DateTime? LastUpdate => lastUpdate.Length == 0
        ? null
        : DateTime.Parse(lastUpdate, null, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    public string Description => description;

    /// <summary>In order of priority.</summary>
    public IReadOnlyList<Behavior?> Behaviors => behaviors;

    /// <summary>
    /// The array is kept, not copied, so later changes to it show in Behaviors. Pass the time in
    /// UTC: the "G" format drops the kind and the fractions of a second, so 12:30:45.678 is read
    /// back as 12:30:45 UTC.
    /// </summary>
    public void Set(string description, Behavior?[] behaviors, DateTime lastUpdate)
    {
        this.description = description;
        this.behaviors = behaviors;
        this.lastUpdate = lastUpdate.ToString("G");
    }

    /// <summary>The success rate is a fraction; parameters are separated by commas.</summary>
    public sealed class Behavior(
        float successRate,
        string actionType,
        string actionParameters,
        string targetType,
        string targetParameters,
        Condition[] conditions)
    {
        private readonly float successRate = successRate;
        private readonly string actionType = actionType;
        private readonly string actionParameters = actionParameters;
        private readonly string targetType = targetType;
        private readonly string targetParameters = targetParameters;
        private readonly Condition[] conditions = conditions;

        /// <summary>
        /// 0.25 means one in four. The value is kept as given, without clamping.
        /// </summary>
        public float SuccessRate => successRate;

        public string ActionType => actionType;

        public string ActionParameters => actionParameters;

        public string TargetType => targetType;

        public string TargetParameters => targetParameters;

        /// <summary>
        /// The array given to the constructor itself, so writing to it alters the behaviour.
        /// </summary>
        public Condition[] Conditions => conditions;
    }

    public sealed class Condition(string type, string parameters, ConditionConnecter connecter)
    {
        private readonly string type = type;
        private readonly string parameters = parameters;
        private readonly ConditionConnecter connecter = connecter;

        public string Type => type;

        public string Parameters => parameters;

        public ConditionConnecter Connecter => connecter;
    }
}
