namespace Contract;

/// <summary>The request or the result of an operation that has nothing to say.</summary>
public sealed record Empty;
