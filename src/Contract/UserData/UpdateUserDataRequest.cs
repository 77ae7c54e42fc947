namespace Contract;

/// <summary>An entry without a value deletes its key.</summary>
public sealed record UpdateUserDataRequest(IReadOnlyDictionary<string, string?> Data, UserDataPermission Permission);
