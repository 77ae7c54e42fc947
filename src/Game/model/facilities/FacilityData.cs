namespace Orbelin.Client.Data;

/// <summary>A facility at a level, which is 1 when it has just been built.</summary>
public class FacilityData(uint facilityId, uint level)
{
    public uint FacilityId { get; } = facilityId;

    private uint level = level;

    public uint Level => level;

    public void SetLevel(uint level) => this.level = level;
}
