/*
 * Answers GetTitleData with strings by key, so a flag or number must be parsed by its reader.
 */
namespace Contract;

public sealed record GetTitleDataResult(IReadOnlyDictionary<string, string> Data);
