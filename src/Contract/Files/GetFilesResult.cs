/*
 * Answers GetFiles with a map from string to metadata, so no key comes twice.
 */
namespace Contract;

public sealed record GetFilesResult(IReadOnlyDictionary<string, FileMetadata> Metadata);
