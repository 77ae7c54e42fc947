/*
 * Answers UpdateUserTitleDisplayName with a display name, in a type apart from the request's.
 */
namespace Contract;

public sealed record DisplayNameResult(string DisplayName);
