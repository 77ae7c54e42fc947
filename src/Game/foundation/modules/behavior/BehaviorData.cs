namespace Modules.BehaviorControl;

/// <summary>A behaviour table over the owner's enumerations of actions, target selections and conditions.</summary>
public abstract class BehaviorData<TAction, TTarget, TCondition>
    where TAction : struct, Enum
    where TTarget : struct, Enum
    where TCondition : struct, Enum
{
    public string Description { get; init; } = "";

    public IReadOnlyList<Behavior> Behaviors { get; init; } = [];

    public sealed record Behavior(
        float SuccessRate,
        TAction ActionType,
        string ActionParameters,
        TTarget TargetType,
        string TargetParameters,
        Condition[] Conditions);

    public sealed record Condition(TCondition Type, string Parameters, ConditionConnecter Connecter);
}
