namespace Backend;

/// <summary>Something that a gift grants. The game reads this record's JSON from the catalog.</summary>
public sealed record GiftContent(GiftContentType ContentType, uint ContentId, int Amount);
