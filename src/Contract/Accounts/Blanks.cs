namespace Contract;

/// <summary>
/// Letters and symbols that draw nothing, or only a box where something else should be: those of the kind that fill a
/// blank in a form, and the stand-in for an object that the text does not hold.
/// </summary>
internal static class Blanks
{
    private static readonly HashSet<int> CodePoints =
        [0x034F, 0x115F, 0x1160, 0x17B4, 0x17B5, 0x2800, 0x3164, 0xFFA0, 0xFFFC];

    public static bool Contains(int codePoint) => CodePoints.Contains(codePoint);
}
