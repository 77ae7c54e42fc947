namespace Services;

/// <summary>What an advertisement earned its publisher, in millionths of the currency.</summary>
public sealed record AdValue(long Value, string CurrencyCode);
