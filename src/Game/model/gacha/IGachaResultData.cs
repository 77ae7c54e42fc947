using Constants;

namespace Orbelin.Client.Data;

/// <summary>One drawn content, described against what the player had before the draw.</summary>
public interface IGachaResultData
{
    ContentType ContentType { get; }

    uint ContentId { get; }

    bool IsNew { get; }
}
