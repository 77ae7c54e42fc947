/*
 * Resets a craft filter in place to all rarities and roles, with new arrays from FilterDefaults.
 */
namespace Orbelin.Client.LocalData;

public static class CraftFilterDataExtensions
{
    public static void SetDefault(this CraftFilterData filter)
    {
        filter.Rarities = FilterDefaults.Rarities();
        filter.Roles = FilterDefaults.Roles();
    }
}
