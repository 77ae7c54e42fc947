/*
 * Pairs a label fixed at construction with a loop flag that starts false.
 */
namespace Modules.TimeLine;

public sealed class LoopInfo(string label)
{
    public string Label { get; } = label;

    public bool Loop { get; set; }
}
