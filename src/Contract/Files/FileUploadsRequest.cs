/*
 * Serves three operations alike: InitiateFileUploads, FinalizeFileUploads and AbortFileUploads,
 * each for the named files of one entity.
 */
namespace Contract;

public sealed record FileUploadsRequest(EntityKey Entity, IReadOnlyList<string> FileNames);
