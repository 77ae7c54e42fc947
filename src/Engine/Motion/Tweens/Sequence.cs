namespace Engine;

/// <summary>Tweens, pauses and callbacks laid out one after another or side by side, played as one tween.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private float length;
    private float lastStart;
    private float shownTime;

    private protected override float CycleDuration => length;

    /// <summary>Starts a tween when everything added so far has ended.</summary>
    public Sequence Append(Tween tween) => Insert(length, tween);

    /// <summary>Starts a tween together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(new Sequence().OnComplete(action));

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.IsNested || float.IsInfinity(tween.TotalDuration))
        {
            throw new ArgumentException("A tween in a sequence must end, and be in no other.", nameof(tween));
        }

        tween.IsNested = true;
        entries.Add(new Entry(tween, time));
        lastStart = time;
        length = Math.Max(length, time + tween.TotalDuration);
        return this;
    }

    public override void Kill()
    {
        foreach (var entry in entries)
        {
            entry.Tween.Kill();
        }

        base.Kill();
    }

    private protected override void Show(float time)
    {
        // Later tweens win on the way forward, so on the way back they are undone first.
        var forwards = time >= shownTime;
        shownTime = time;
        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            entries[forwards ? i : entries.Count - 1 - i].Seek(time);
        }
    }

    private protected override void Rewind() => Show(-1);

    private sealed class Entry(Tween tween, float start)
    {
        private float position = -1;

        public Tween Tween => tween;

        public void Seek(float time)
        {
            var total = tween.TotalDuration;
            var next = time < start ? -1 : time >= start + total ? total : time - start;
            if (next != position && !tween.KillIfOrphaned())
            {
                position = next;
                tween.Seek(next);
            }
        }
    }
}
