/*
 * Answers GetUserData with records by key; under TransferCodeRecord.Key a set code reads as the
 * mask.
 */
namespace Contract;

public sealed record GetUserDataResult(IReadOnlyDictionary<string, UserDataRecord> Data);
