/*
 * Asks GetFiles by owner alone; it has no member to pick out single files.
 */
namespace Contract;

public sealed record GetFilesRequest(EntityKey Entity);
