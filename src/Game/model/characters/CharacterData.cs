using Constants;

namespace Orbelin.Client.Data;

/// <summary>A character at a rarity, an evolution stage and a level, whether owned or not.</summary>
public class CharacterData(uint characterId)
{
    public uint CharacterId { get; } = characterId;

    public Rarity Rarity { get; private set; }

    public ushort Evolution { get; private set; }

    public uint Level { get; private set; }

    public void SetRarity(Rarity rarity) =>
        Rarity = (Rarity)Math.Clamp((int)rarity, (int)Rarity.None, (int)RarityConstants.MaxRarity);

    public void SetEvolution(ushort evolution) =>
        Evolution = Math.Clamp(evolution, CharacterConstants.MinEvolutionCount, CharacterConstants.MaxEvolutionCount);

    public void SetLevel(uint level) => Level = level;
}
