/*
 * Describes a drawn amount of an item or currency, with its newness fixed at construction so that
 * granting cannot alter it.
 */
using Constants;

namespace Orbelin.Client.Data;

/// <summary>Drawn items, crystals or gold.</summary>
public sealed class GachaResultItemData(ContentType contentType, uint contentId, uint num, bool isNew)
    : IGachaResultData
{
    public ContentType ContentType { get; } = contentType;

    public uint ContentId { get; } = contentId;

    public uint Num { get; } = num;

    public bool IsNew { get; } = isNew;
}
