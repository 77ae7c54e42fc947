/*
 * Posts several scores in one call, each with its own board name and optional version.
 */
namespace Contract;

public sealed record UpdatePlayerStatisticsRequest(IReadOnlyList<StatisticUpdate> Statistics);
