/*
 * Draws a random tip that is not in the recent history, and starts over when the history covers
 * them all.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Master;

namespace Orbelin.Client.Model;

/// <summary>Picks tips at random, avoiding the last twenty.</summary>
public sealed class TipsModel : Model<TipsModel>
{
    /// <summary>
    /// With twenty tips or fewer, each one appears once before any repeats.
    /// </summary>
    private readonly FixedQueue<uint> tipsHistory = new(20);

    private TipsModel()
    {
    }

    /// <summary>Null when there are no tips.</summary>
    public string? GetTips()
    {
        var tips = TipsMaster.GetAllRecords().ToArray();
        // Without this reset a small table would run out of candidates. It also holds for an empty
        // table, where the pick below then gives null.
        if (tips.All(WasShown))
        {
            tipsHistory.Clear();
        }

        if (tips.Where(tip => !WasShown(tip)).SampleOne() is not { } picked)
        {
            return null;
        }

        tipsHistory.Enqueue(picked.Id);
        return TextData.Get(picked.Text);
    }

    protected override void OnRefresh() => tipsHistory.Clear();

    private bool WasShown(TipsMaster.Record tip) => tipsHistory.Contains(tip.Id);
}
