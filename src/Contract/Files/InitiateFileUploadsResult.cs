/*
 * Answers InitiateFileUploads with details that each pair a file name with its upload URL.
 */
namespace Contract;

public sealed record InitiateFileUploadsResult(IReadOnlyList<UploadDetail> UploadDetails);
