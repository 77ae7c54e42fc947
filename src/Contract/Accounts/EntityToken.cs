/*
 * Carries an EntityKey within a LoginResult, the same type by which file requests name an owner;
 * it may be null.
 */
namespace Contract;

public sealed record EntityToken(EntityKey? Entity);
