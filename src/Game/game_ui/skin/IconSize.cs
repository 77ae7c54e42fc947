namespace Orbelin.Client;

public static class IconSize
{
    /// <summary>Beside a note.</summary>
    public const float Small = 36;

    /// <summary>Beside body text, and on a button.</summary>
    public const float Medium = 48;

    public const float Large = 64;
    public const float Huge = 96;
}
