namespace Backend;

/// <summary>Up to <paramref name="Burst"/> at once, then <paramref name="PerMinute"/> more each minute.</summary>
public sealed record Rate(int Burst, double PerMinute);
