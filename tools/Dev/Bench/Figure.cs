namespace Dev.Bench;

/// <summary>One line of the bench's table. A figure without a target only informs.</summary>
internal sealed record Figure(string What, string Measured, string Target, bool? IsMet)
{
    public static Figure Of(string what, double measured, string unit, double limit, string target) =>
        new(what, $"{measured:0.###} {unit}", target, measured < limit);

    public static Figure Milliseconds(string what, double measured, double limit) =>
        Of(what, measured, "ms", limit, $"under {limit:0.###} ms");
}
