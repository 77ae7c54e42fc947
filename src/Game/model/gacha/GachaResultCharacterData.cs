using Constants;

namespace Orbelin.Client.Data;

/// <summary>A drawn character. One that is owned already turns into either crystals or evolution points.</summary>
public sealed class GachaResultCharacterData(
    ContentType contentType,
    uint contentId,
    bool isNew,
    uint? convertCrystal,
    uint? evolutionExp) : IGachaResultData
{
    public ContentType ContentType { get; } = contentType;

    public uint ContentId { get; } = contentId;

    public bool IsNew { get; } = isNew;

    public uint? ConvertCrystal { get; } = convertCrystal;

    public uint? EvolutionExp { get; } = evolutionExp;
}
