/*
 * Filters characters by role, element and rarity, and by whether the weapon, armor and artifact
 * slots are filled. Each slot has its own EquipFilterView with a single choice. The overrides let
 * the base handle the shared sets and then do the same step for the slots, so a further slot would
 * need a line in each of them.
 */
using Modules.TextData;
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Feature.Filter;

public sealed class CitadelCharacterFilterWindow : CharacterFilterWindow<CitadelCharacterFilterData>
{
    /// <summary>
    /// The slots go in as single choices, apart from the sets. They are not in MultiChoiceButtons,
    /// so select-all and unselect leave them alone.
    /// </summary>
    public static readonly Template<CitadelCharacterFilterWindow> Template = new(window => window.BuildWith(
        window.equipWaeponFilter = Slot(TextData.Window.CharacterFilterWindow_EquipWaepon),
        window.equipArmorFilter = Slot(TextData.Window.CharacterFilterWindow_EquipArmor),
        window.equipArtifactFilter = Slot(TextData.Window.CharacterFilterWindow_EquipArtifact)));

    private EquipFilterView equipWaeponFilter = null!;
    private EquipFilterView equipArmorFilter = null!;
    private EquipFilterView equipArtifactFilter = null!;

    protected override CitadelCharacterFilterData Copy(CitadelCharacterFilterData data) => new(data);

    protected override void OnInitialize()
    {
        base.OnInitialize();
        equipWaeponFilter.Initialize();
        equipArmorFilter.Initialize();
        equipArtifactFilter.Initialize();
    }

    protected override void UpdateContents()
    {
        base.UpdateContents();
        equipWaeponFilter.Set(edit.EquipWaepon);
        equipArmorFilter.Set(edit.EquipArmor);
        equipArtifactFilter.Set(edit.EquipArtifact);
    }

    protected override void ReadSelection(CitadelCharacterFilterData into)
    {
        base.ReadSelection(into);
        into.EquipWaepon = equipWaeponFilter.Selection;
        into.EquipArmor = equipArmorFilter.Selection;
        into.EquipArtifact = equipArtifactFilter.Selection;
    }

    /// <summary>
    /// One difference is enough: with the three sets unchanged, moving only the armor choice from
    /// All to Equiped is still accepted.
    /// </summary>
    protected override bool Accepts(CitadelCharacterFilterData applied) =>
        base.Accepts(applied)
        || applied.EquipWaepon != origin.EquipWaepon
        || applied.EquipArmor != origin.EquipArmor
        || applied.EquipArtifact != origin.EquipArtifact;

    private static EquipFilterView Slot(Enum title) => EquipFilterView.Titled(title).Create();
}
