/*
 * Carries one value that may be null, though Wire.Json still rejects JSON that leaves the member
 * out.
 */
namespace Contract;

public sealed record UserDataRecord(string? Value);
