namespace Packer.Tables.Checks;

/// <summary>Which quests or missions have to be done before which.</summary>
internal sealed class Prerequisites(IEnumerable<(uint Locked, uint Required)> pairs)
{
    public const string Loop = "It could never open: the requirements go round in a circle.";

    private readonly ILookup<uint, uint> required = pairs.ToLookup(pair => pair.Locked, pair => pair.Required);

    /// <summary>Whether <paramref name="from"/> is <paramref name="to"/> or waits for it, however indirectly.</summary>
    public bool Leads(uint from, uint to)
    {
        var seen = new HashSet<uint>();
        return Visit(from);

        bool Visit(uint id) => id == to || (seen.Add(id) && required[id].Any(Visit));
    }
}
