/*
 * Answers GetTime, which takes an Empty request, with a single DateTime.
 */
namespace Contract;

public sealed record GetTimeResult(DateTime Time);
