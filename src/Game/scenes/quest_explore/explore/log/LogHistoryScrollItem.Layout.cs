/*
 * Lays out one history entry, the message with a divider below it.
 */
namespace Orbelin.Client.Scene.Explore;

public sealed partial class LogHistoryScrollItem
{
    public static readonly Template<LogHistoryScrollItem> Template = new(item =>
        Skin.Column(item.messageText = Skin.Text(), Skin.Divider()).Spaced(Gap.Small));
}
