/*
 * Holds the rarity and role selections of a craft filter, with everything selected at first.
 * Copies get arrays of their own, so they can be edited independently.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public abstract class CraftFilterData
{
    protected CraftFilterData()
    {
    }

    protected CraftFilterData(CraftFilterData source)
    {
        Rarities = [.. source.Rarities];
        Roles = [.. source.Roles];
    }

    public Rarity[] Rarities { get; set; } = FilterDefaults.Rarities();
    public Role[] Roles { get; set; } = FilterDefaults.Roles();
}
