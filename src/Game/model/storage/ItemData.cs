/*
 * Holds an item's type, id and count; SetNum clamps to the range of uint, so -5 becomes 0.
 */
using Constants;

namespace Orbelin.Client.Data;

/// <summary>A stack of one item.</summary>
public class ItemData(ContentType contentType, uint contentId, uint num)
{
    public ContentType ContentType { get; } = contentType;

    public uint ContentId { get; } = contentId;

    public uint Num { get; private set; } = num;

    public void SetNum(long num) => Num = uint.CreateSaturating(num);
}
