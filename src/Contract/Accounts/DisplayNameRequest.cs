/*
 * Carries the name a player asks for to UpdateUserTitleDisplayName; DisplayNameRule can judge it
 * beforehand.
 */
namespace Contract;

public sealed record DisplayNameRequest(string DisplayName);
