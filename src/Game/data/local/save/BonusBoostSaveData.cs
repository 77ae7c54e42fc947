/*
 * Stores the player's bonus boosts, each with a type, an optional text and an expiry time.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class BonusBoostSaveData
{
    /// <summary>
    /// This is the nested class, not the Element that character filters select by.
    /// </summary>
    public Element[] Elements { get; set; } = [];

    [MessagePackObject(true)]
    public sealed class Element
    {
        public BonusBoostConstants.BonusBoostType BoostType { get; set; }
        public string? Description { get; set; }
        public ulong ExpireAt { get; set; }
    }
}
