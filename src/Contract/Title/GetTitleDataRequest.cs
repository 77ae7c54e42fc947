/*
 * Names the title data to read; TitleKeys has constants for the keys treated specially.
 */
namespace Contract;

public sealed record GetTitleDataRequest(IReadOnlyList<string> Keys);
