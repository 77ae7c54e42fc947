using Constants;

namespace Orbelin.Client.Model;

/// <summary>A line that the navigator says, and the face that goes with it.</summary>
public sealed class NaviCharacterTalk
{
    public string? Text { get; set; }

    public GuildStaffConstants.FaceType Face { get; set; }
}
