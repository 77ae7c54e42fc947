namespace Dev;

/// <summary>A job of <c>./dev</c>. <paramref name="Run"/> takes its arguments and gives the exit code.</summary>
internal sealed record DevTask(string Name, string Summary, Func<string[], Task<int>> Run);
