namespace Orbelin.Client;

/// <summary>The steps of spacing and padding.</summary>
public static class Gap
{
    public const float None = 0;
    public const float Small = 8;
    public const float Medium = 16;
    public const float Large = 24;
    public const float Wide = 32;
    public const float Huge = 48;
}
