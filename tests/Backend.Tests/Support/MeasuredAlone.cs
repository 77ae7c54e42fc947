namespace Backend.Tests;

/// <summary>
/// Tests that weigh the process's managed heap. Tests of other classes run beside one another and would swell it, so
/// these run on their own, once the others are done.
/// </summary>
[CollectionDefinition(nameof(MeasuredAlone), DisableParallelization = true)]
public sealed class MeasuredAlone;
