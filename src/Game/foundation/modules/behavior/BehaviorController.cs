/*
 * Decides what to do from a table of behaviours, using callbacks registered for each action,
 * target and condition type. Execute tries the behaviours in table order; TryBehavior makes the
 * draw, selects the target, checks the conditions and runs the action, and the first success ends
 * the run. One argument travels by reference through all these callbacks. Register them before
 * calling Execute, since a missing one is reported and counts as a failure. Each run's record goes
 * to BehaviorControlLogger.
 */
using Extensions;

namespace Modules.BehaviorControl;

/// <summary>
/// Walks a behaviour table and runs the first behaviour whose draw, target selection, conditions and action all pass.
/// A callback may change the argument for the later ones of the same run.
/// </summary>
public sealed class BehaviorController<TArgument, TAction, TTarget, TCondition>(
    string controllerName, Action<string>? onErrorCallback)
    where TAction : struct, Enum
    where TTarget : struct, Enum
    where TCondition : struct, Enum
{
    private readonly Dictionary<TAction, ExecuteAction> executeActionCallbacks = [];
    private readonly Dictionary<TTarget, SelectTarget> selectTargetCallbacks = [];
    private readonly Dictionary<TCondition, CheckCondition> checkConditionCallbacks = [];

    public delegate bool ExecuteAction(ref TArgument argument, Parameter parameter);

    public delegate bool SelectTarget(ref TArgument argument, Parameter parameter);

    public delegate bool CheckCondition(ref TArgument argument, Parameter parameter);

    /// <summary>
    /// Registering a type again replaces its earlier callback.
    /// </summary>
    public void RegisterCallback(TAction type, ExecuteAction callback) => executeActionCallbacks[type] = callback;

    public void RegisterCallback(TTarget type, SelectTarget callback) => selectTargetCallbacks[type] = callback;

    public void RegisterCallback(TCondition type, CheckCondition callback) => checkConditionCallbacks[type] = callback;

    /// <summary>Whether an action succeeded.</summary>
    public bool Execute(
        string behaviorName, BehaviorData<TAction, TTarget, TCondition>? behaviorData, TArgument argument)
    {
        // No table means no run, so nothing is logged either.
        if (behaviorData is null)
        {
            return false;
        }

        var log = new LogData(controllerName, behaviorName);
        // Any stops at the first success, so later behaviours are not even drawn. The argument is
        // this method's own copy: what a failed behaviour changed is seen by the next one, but a
        // value assigned to it does not reach the caller's variable.
        var succeeded = behaviorData.Behaviors.Any(behavior => TryBehavior(behavior, ref argument, log));
        // Runs in which nothing succeeded are logged too.
        BehaviorControlLogger.Instance.Add(log);
        return succeeded;
    }

    /// <summary>
    /// Makes the draw and prepares the log nodes. A success rate of 0.25 gives a probability of 25,
    /// so a draw of 25 passes and one of 25.1 fails. A rate of 0 cannot pass, as draws start at 1,
    /// and a rate of 1 or more cannot fail. The condition nodes keep the order of the conditions,
    /// because CheckConditions matches them by index.
    /// </summary>
    private static LogData.Element Draw(BehaviorData<TAction, TTarget, TCondition>.Behavior behavior) => new(
        Percentage: RandomUtility.RandomInRange(1f, 100f),
        Probability: 100 * Math.Clamp(behavior.SuccessRate, 0, 1),
        new LogData.Node($"{behavior.ActionType}", behavior.ActionParameters),
        new LogData.Node($"{behavior.TargetType}", behavior.TargetParameters),
        [.. behavior.Conditions.Select(condition => new LogData.Node($"{condition.Type}", condition.Parameters))],
        [.. behavior.Conditions.Select(condition => condition.Connecter)]);

    private bool TryBehavior(
        BehaviorData<TAction, TTarget, TCondition>.Behavior behavior, ref TArgument argument, LogData log)
    {
        var element = Draw(behavior);
        // The draw comes first, so the target callback, which may change the argument, is not
        // called for a behaviour that lost it. Neither kind of rejection enters the log.
        if (element.Percentage > element.Probability
            || !InvokeTargetSelectCallback(behavior.TargetType, behavior.TargetParameters, ref argument))
        {
            return false;
        }

        element.TargetNode.Result = true;
        // Added before the conditions are checked, so an attempt that they reject is logged as
        // well.
        log.Add(element);
        if (CheckConditions(behavior.Conditions, element.ConditionNodes, ref argument))
        {
            element.ActionNode.Result =
                InvokeActionCallback(behavior.ActionType, behavior.ActionParameters, ref argument);
        }

        // The action's result stays unset when the conditions fail, and unset counts as no
        // success.
        return element.ActionNode.Result == true;
    }

    private bool CheckConditions(
        BehaviorData<TAction, TTarget, TCondition>.Condition[] conditions, LogData.Node[] nodes, ref TArgument argument)
    {
        // An empty list passes. With two And conditions of which the first fails, the second
        // callback is not called.
        foreach (var (index, condition) in conditions.Index())
        {
            var holds = InvokeCheckConditionCallback(condition.Type, condition.Parameters, ref argument);
            // Nothing stands before the first condition, so it counts as And whatever its
            // connecter says.
            var connecter = index == 0 ? ConditionConnecter.And : condition.Connecter;
            // None ends the list with success, since no And condition has failed so far. The
            // callback has already run by then, but its result is not recorded.
            if (connecter == ConditionConnecter.None)
            {
                break;
            }

            nodes[index].Result = holds;
            if (connecter == ConditionConnecter.And && !holds)
            {
                return false;
            }
        }

        return true;
    }

    private bool InvokeActionCallback(TAction type, string parameters, ref TArgument argument) =>
        executeActionCallbacks.TryGetValue(type, out var callback)
            ? callback(ref argument, ParseParameters(parameters))
            : ReportMissing(nameof(InvokeActionCallback), type);

    private bool InvokeTargetSelectCallback(TTarget type, string parameters, ref TArgument argument) =>
        selectTargetCallbacks.TryGetValue(type, out var callback)
            ? callback(ref argument, ParseParameters(parameters))
            : ReportMissing(nameof(InvokeTargetSelectCallback), type);

    private bool InvokeCheckConditionCallback(TCondition type, string parameters, ref TArgument argument) =>
        checkConditionCallbacks.TryGetValue(type, out var callback)
            ? callback(ref argument, ParseParameters(parameters))
            : ReportMissing(nameof(InvokeCheckConditionCallback), type);

    /// <summary>
    /// "a, b" becomes "a" and "b". An empty text yields one empty entry, not an empty list.
    /// </summary>
    private Parameter ParseParameters(string text) =>
        new(text.Split(',', StringSplitOptions.TrimEntries), onErrorCallback);

    /// <summary>
    /// Returns false so that the Invoke methods can use it as their result: the behaviour fails and
    /// the run goes on with the next. Without an error callback the gap stays silent.
    /// </summary>
    private bool ReportMissing(string step, Enum type)
    {
        onErrorCallback?.Invoke($"{step}: Callback not found.\n{type.GetType().Name} => {type}");
        return false;
    }
}
