namespace Orbelin.Client.Data;

/// <summary>A gift that waits on the backend. Its dates are local.</summary>
public sealed class GiftBoxData(
    string itemInstanceId,
    string? title,
    ContentData[] contents,
    DateTime? createAt,
    DateTime? receiveLimit)
{
    public string ItemInstanceId { get; } = itemInstanceId;

    public string? Title { get; } = title;

    /// <summary>Each content once, with its amounts added up.</summary>
    public List<ContentData> Contents { get; } = [.. ContentData.Merge(contents)];

    public DateTime? CreateAt { get; } = createAt;

    public DateTime? ReceiveLimit { get; } = receiveLimit;
}
