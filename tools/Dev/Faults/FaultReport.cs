namespace Dev.Faults;

/// <summary>What one fault run did, in counts, and each fault that it found.</summary>
internal sealed class FaultReport(string name)
{
    private readonly List<string> counts = [];
    private readonly List<string> faults = [];

    public string Name => name;

    public IReadOnlyList<string> Counts => counts;

    public IReadOnlyList<string> Faults => faults;

    public void Count(string line) => counts.Add(line);

    public void Fault(string line)
    {
        // A fault that repeats on every try would drown the others.
        if (faults.Count < 50 && !faults.Contains(line))
        {
            faults.Add(line);
        }
    }
}
