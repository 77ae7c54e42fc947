/*
 * Gives the character sort windows their five key toggles and ties each to a CharacterSort value.
 * The base class shows and reads the choice through GetKeyToggleButtonTable, while a subclass
 * supplies GetKey and SetKey for its own sort data. Build fills the toggle fields, so it has to
 * run before a table is asked for.
 */
using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.UI;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public abstract class CharacterSortWindow<T> : KeyedSortWindow<T, CharacterSort>
    where T : SortData, new()
{
    private ToggleButton rarityButton = null!;
    private ToggleButton lavelButton = null!;
    private ToggleButton elementButton = null!;
    private ToggleButton roleButton = null!;
    private ToggleButton unitPowerButton = null!;

    /// <summary>
    /// A new table is made on each call, so the choice has to live in the toggles and not in the
    /// table.
    /// </summary>
    public ToggleTable<CharacterSort> GetCharacterSortToggleButtonTable() => new()
    {
        [CharacterSort.Rarity] = rarityButton,
        [CharacterSort.Level] = lavelButton,
        [CharacterSort.Element] = elementButton,
        [CharacterSort.Role] = roleButton,
        [CharacterSort.UnitPower] = unitPowerButton,
    };

    /// <summary>Shows a key as the chosen one.</summary>
    public void SetCharacterSort(CharacterSort key) => GetCharacterSortToggleButtonTable().Set(key);

    protected sealed override ToggleTable<CharacterSort> GetKeyToggleButtonTable() =>
        GetCharacterSortToggleButtonTable();

    // The guild and the party lists are ordered again only for an order that differs from the one given.
    protected override bool Accepts(T applied) =>
        applied.OrderType != origin.OrderType || GetKey(applied) != GetKey(origin);

    /// <summary>
    /// Each field is assigned while the arguments are evaluated, so the toggles passed to the base
    /// layout are the very ones that the table later maps.
    /// </summary>
    protected EngineObject Build() => Build(
        rarityButton = OptionLayout.Chip(TextData.Product.Rarity),
        lavelButton = OptionLayout.Chip(TextData.Product.Level),
        elementButton = OptionLayout.Chip(TextData.Product.Element),
        roleButton = OptionLayout.Chip(TextData.Product.Role),
        unitPowerButton = OptionLayout.Chip(TextData.Product.UnitPower));
}
