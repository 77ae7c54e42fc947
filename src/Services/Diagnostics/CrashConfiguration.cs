namespace Services;

public sealed record CrashConfiguration
{
    public string? ApiKey { get; init; }

    /// <summary>How many of the latest breadcrumbs go with a report.</summary>
    public int MaxBreadcrumbs { get; init; } = 25;

    /// <summary>So that a failure in every frame does not fill the disk.</summary>
    public int MaxReportsPerRun { get; init; } = 100;
}
