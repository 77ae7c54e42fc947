/*
 * Font sizes for labels, with Note also the minimum that Skin.Words sets.
 */
namespace Orbelin.Client;

public static class TextSize
{
    public const float Note = 26;
    public const float Body = 30;
    public const float Heading = 36;
    public const float Title = 48;
}
