/*
 * Holds a character's id and growth; the setters keep rarity and evolution within the limits of
 * the constants, whatever is passed in.
 */
using Constants;

namespace Orbelin.Client.Data;

/// <summary>A character at a rarity, an evolution stage and a level, whether owned or not.</summary>
public class CharacterData(uint characterId)
{
    private byte rarity;
    private ushort evolution;
    private uint level;

    public uint CharacterId { get; } = characterId;

    public Rarity Rarity => (Rarity)rarity;

    public ushort Evolution => evolution;

    public uint Level => level;

    public void SetRarity(Rarity rarity) =>
        this.rarity = (byte)Math.Clamp((int)rarity, (int)Rarity.None, (int)RarityConstants.MaxRarity);

    public void SetEvolution(ushort evolution) => this.evolution =
        Math.Clamp(evolution, CharacterConstants.MinEvolutionCount, CharacterConstants.MaxEvolutionCount);

    /// <summary>
    /// Not clamped, unlike the other two: the caller must bring the level into the range of the
    /// rarity first.
    /// </summary>
    public void SetLevel(uint level) => this.level = level;
}
