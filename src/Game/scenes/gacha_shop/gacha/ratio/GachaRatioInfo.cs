using Constants;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>One entry of a pool and its chance.</summary>
public sealed class GachaRatioInfo
{
    public ContentType contentType { get; init; }

    public uint contentId { get; init; }

    public uint? amount { get; init; } = 0;

    /// <summary>In percent.</summary>
    public float ratio { get; init; }
}
