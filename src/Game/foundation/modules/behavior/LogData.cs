namespace Modules.BehaviorControl;

/// <summary>What one run of a behaviour table tried, and how each step went.</summary>
public sealed class LogData(string? controllerName, string behaviorName)
{
    private readonly List<Element> elements = [];

    public string? ControllerName { get; } = controllerName;

    public string BehaviorName { get; } = behaviorName;

    public IReadOnlyList<Element> Elements => elements;

    internal void Add(Element element) => elements.Add(element);

    /// <summary>One behaviour: <paramref name="Percentage"/> is the value drawn against its probability.</summary>
    public sealed record Element(
        float Percentage,
        float Probability,
        Node ActionNode,
        Node TargetNode,
        Node[] ConditionNodes,
        ConditionConnecter[] Connecters);

    public sealed record Node(string Type, string Parameter)
    {
        /// <summary>Null for a step that was not reached.</summary>
        public bool? Result { get; set; }
    }
}
