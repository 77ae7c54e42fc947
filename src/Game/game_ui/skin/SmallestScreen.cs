namespace Orbelin.Client;

/// <summary>
/// The smallest window that the game is drawn in. At 1024 x 576 the smallest text there is, the figures on the cards
/// of a party of six, is 12 pixels high, as small as a text can be and still be read at a glance; a window smaller
/// still would leave the battle's log and the figures of HP a blur.
/// </summary>
public static class SmallestScreen
{
    public const int Width = 1024;
    public const int Height = 576;

    /// <summary>The height in pixels under which a text is no longer read at a glance.</summary>
    public const float LeastTextPixels = 12;
}
