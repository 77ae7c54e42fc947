using System.Text;

namespace Modules.BehaviorControl;

/// <summary>Turns an authored behaviour table into typed data.</summary>
public sealed class BehaviorDataBuilder<TBehaviorData, TAction, TTarget, TCondition>(
    Action<string>? onErrorCallback)
    where TBehaviorData : BehaviorData<TAction, TTarget, TCondition>, new()
    where TAction : struct, Enum
    where TTarget : struct, Enum
    where TCondition : struct, Enum
{
    private readonly Dictionary<string, TAction> actionEnums = CreateEnumDictionary<TAction>();
    private readonly Dictionary<string, TTarget> targetEnums = CreateEnumDictionary<TTarget>();
    private readonly Dictionary<string, TCondition> conditionEnums = CreateEnumDictionary<TCondition>();

    /// <summary>Null when a name is unknown; the error callback then gets one report of every faulty row.</summary>
    public TBehaviorData? Build(BehaviorControlAsset? behaviorControlAsset)
    {
        if (behaviorControlAsset is null)
        {
            return null;
        }

        var behaviors = new List<BehaviorData<TAction, TTarget, TCondition>.Behavior>();
        var report = new StringBuilder();
        foreach (var (index, row) in behaviorControlAsset.Behaviors.Index())
        {
            if (row is null)
            {
                continue;
            }

            var rowReport = new StringBuilder();
            var behavior = BuildRow(row, rowReport);
            if (rowReport.Length > 0)
            {
                report.Append($"----- Record:{index} -----\n\n{rowReport}\n");
            }
            else
            {
                behaviors.Add(behavior);
            }
        }

        if (report.Length > 0)
        {
            onErrorCallback?.Invoke($"Build Error\n\n{report}");
            return null;
        }

        return new TBehaviorData { Description = behaviorControlAsset.Description, Behaviors = behaviors };
    }

    private static Dictionary<string, T> CreateEnumDictionary<T>()
        where T : struct, Enum => Enum.GetNames<T>().ToDictionary(name => name, Enum.Parse<T>);

    private static T Resolve<T>(Dictionary<string, T> values, string name, string kind, StringBuilder report)
        where T : struct
    {
        if (!values.TryGetValue(name, out var value))
        {
            report.Append($"Unknown {kind} type. {typeof(T).Name} = {name}\n");
        }

        return value;
    }

    private BehaviorData<TAction, TTarget, TCondition>.Behavior BuildRow(
        BehaviorControlAsset.Behavior row, StringBuilder report) => new(
        row.SuccessRate,
        Resolve(actionEnums, row.ActionType, "action", report),
        row.ActionParameters,
        Resolve(targetEnums, row.TargetType, "target", report),
        row.TargetParameters,
        [.. row.Conditions.Select(condition => BuildCondition(condition, report))]);

    private BehaviorData<TAction, TTarget, TCondition>.Condition BuildCondition(
        BehaviorControlAsset.Condition condition, StringBuilder report) =>
        new(Resolve(conditionEnums, condition.Type, "condition", report), condition.Parameters, condition.Connecter);
}
