namespace Orbelin.Client.Scene.Gacha;

/// <summary>A featured character of the chosen group.</summary>
public sealed class GachaPickupContent(uint characterId)
{
    public uint characterId { get; } = characterId;
}
