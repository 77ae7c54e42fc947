namespace Game.Testing.Texts;

public static class LabelLines
{
    /// <summary>The index in the label's visible text at which each line after the first begins, as shown.</summary>
    public static IReadOnlyList<int> LineStarts(this Label label)
    {
        var starts = new List<int>();
        var text = label.VisibleText;
        for (var (i, top) = (0, 0f); i < text.Length; i++)
        {
            var y = label.GetCharacterRect(i).Y;
            if (i > 0 && y != top)
            {
                starts.Add(i);
            }

            top = y;
        }

        return starts;
    }
}
