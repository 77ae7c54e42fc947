/*
 * Holds the role, element and rarity selections that character filters have in common. A new
 * filter selects everything, and the copy constructor spreads each array into a new one, so
 * editing a copy leaves its source unchanged.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public abstract class CharacterFilterData
{
    protected CharacterFilterData()
    {
    }

    protected CharacterFilterData(CharacterFilterData source)
    {
        Roles = [.. source.Roles];
        Elements = [.. source.Elements];
        Rarities = [.. source.Rarities];
    }

    public Role[] Roles { get; set; } = FilterDefaults.Roles();
    public Element[] Elements { get; set; } = FilterDefaults.Elements();
    public Rarity[] Rarities { get; set; } = FilterDefaults.Rarities();
}
