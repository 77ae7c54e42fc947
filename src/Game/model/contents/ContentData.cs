using Constants;

namespace Orbelin.Client.Data;

/// <summary>A reward, a price or a cost.</summary>
public sealed class ContentData(ContentType contentType, uint contentId, uint? amount)
{
    public ContentData()
        : this(ContentType.None, 0)
    {
    }

    /// <summary>A content named without an amount.</summary>
    public ContentData(ContentType contentType, uint contentId)
        : this(contentType, contentId, null)
    {
    }

    public ContentType ContentType { get; set; } = contentType;

    public uint ContentId { get; set; } = contentId;

    public uint? Amount { get; set; } = amount;

    /// <summary>Each content once, in the order of first appearance, with its amounts added up.</summary>
    internal static ContentData[] Merge(IEnumerable<ContentData> contents) =>
    [
        .. contents.GroupBy(
            content => (content.ContentType, content.ContentId),
            content => (long)(content.Amount ?? 0),
            (key, amounts) => new ContentData(key.ContentType, key.ContentId, uint.CreateSaturating(amounts.Sum()))),
    ];

    public override string ToString() => $"ContentType : {ContentType} ContentId : {ContentId} Amount : {Amount}";
}
