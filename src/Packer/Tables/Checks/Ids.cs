namespace Packer.Tables.Checks;

/// <summary>The ids that a column may refer to, and what a problem calls one.</summary>
internal sealed record Ids(string Noun, IReadOnlySet<uint> All)
{
    /// <summary>An id may come from an argument, which is a floating-point number.</summary>
    public bool Contains(double id) => id == (uint)id && All.Contains((uint)id);
}
