using System.Diagnostics;

namespace Backend.Http;

/// <summary>
/// The places held (connections, or transfers) in the order in which they give way to a newcomer when none are left:
/// the one that earns its place the least first, by its <see cref="Progress.Pace"/>; of those alike, one that has
/// waited without a request, then the one held longer. The order is taken afresh every <see cref="Every"/>, and
/// sooner once it is used up, once the first in it has sped up past a place just taken, or once the first earns more
/// than that, since those taken meanwhile are not in it. For a newcomer that finds none in it, it is taken sooner
/// only once those taken meanwhile may have settled: until then none of them could give way to it, and a crowd that
/// comes again as soon as it is turned away would otherwise have the order taken every few milliseconds, each time
/// over every place held, while the caller's lock keeps everyone else waiting. The caller holds its own lock around
/// each use.
/// </summary>
/// <param name="settling">How long a place is held before it may give way to a newcomer that earns no more than it.
/// </param>
internal sealed class GivingOrder<T>(
    TimeSpan grace, TimeSpan settling, Func<T, Progress> progressOf, Func<T, bool> idle)
    where T : class
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan Soonest = TimeSpan.FromMilliseconds(10);

    /// <summary>Of those still held, how many are looked at for one newcomer at most.</summary>
    private const int MostLookedAt = 256;

    private readonly double fresh = Progress.Fresh(grace);
    private Place[] order = [];

    /// <summary>Whether the last newcomer found none only because it is to wait for the next order.</summary>
    public bool Waiting { get; private set; }

    private int next;
    private long takenAt;

    /// <summary>The first place in the order that is still held and that may give way to the newcomer.</summary>
    /// <param name="held">All places held now, from which the order is taken.</param>
    /// <param name="stillHeld">Whether a place in the order is held yet.</param>
    /// <param name="mayGive">Whether a place, with its pace, may give way to this newcomer.</param>
    /// <param name="earning">Whether the newcomer's network earns more than a place just taken on each of its own:
    /// for such a one, the order is taken afresh whenever what is left of it has none for it.</param>
    public T? First(
        Func<IEnumerable<T>> held, Func<T, bool> stillHeld, Func<T, double, bool> mayGive, bool earning = false)
    {
        var now = Stopwatch.GetTimestamp();
        Waiting = false;
        if (Stopwatch.GetElapsedTime(takenAt, now) >= Every)
        {
            Take(held(), now);
        }

        var found = Look(stillHeld, mayGive);
        var sped = found is { } place && place.Pace <= fresh && progressOf(place.Item).Pace(now, grace) > fresh;
        var age = Stopwatch.GetElapsedTime(takenAt, now);
        if ((found is null && (next >= order.Length || earning)) || sped
            || (((found is null && age >= settling) || found?.Pace > fresh) && age >= Soonest))
        {
            Take(held(), now);
            found = Look(stillHeld, mayGive);
        }
        else if (found?.Pace > fresh)
        {
            // Those that came since the order was taken may earn less: a newcomer waits for the next order rather
            // than take the place of one that earns more than one just come.
            Waiting = true;
            return null;
        }

        return found?.Item;
    }

    private void Take(IEnumerable<T> held, long now)
    {
        order = [.. held.Select(item => new Place(item, progressOf(item).Pace(now, grace), progressOf(item).Opened))];
        Array.Sort(order, static (one, other) =>
            one.Pace != other.Pace ? one.Pace.CompareTo(other.Pace) : one.Opened.CompareTo(other.Opened));
        next = 0;
        takenAt = now;
    }

    /// <summary>
    /// The first that may give way, or of those alike with it, the first without a request under way now: whether one
    /// is waits on the client, and changes faster than the order is taken.
    /// </summary>
    private Place? Look(Func<T, bool> stillHeld, Func<T, double, bool> mayGive)
    {
        Place? first = null;
        for (int at = next, looked = 0; at < order.Length && looked < MostLookedAt; at++)
        {
            var place = order[at];
            if (!stillHeld(place.Item))
            {
                // Those gone from the front are passed over for good.
                next = at == next ? at + 1 : next;
                continue;
            }

            looked++;
            if (first is { } found && place.Pace != found.Pace)
            {
                break;
            }

            if (mayGive(place.Item, place.Pace))
            {
                if (idle(place.Item))
                {
                    return place;
                }

                first ??= place;
            }
        }

        return first;
    }

    private readonly record struct Place(T Item, double Pace, long Opened);
}
