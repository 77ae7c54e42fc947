/*
 * Shows an equipment's ability text or, when there is none, a fixed note in its place.
 */
using Extensions;
using Modules.TextData;

namespace Orbelin.Client.Module.Equipment;

/// <summary>The abilities of an equipment, or a word that it has none.</summary>
public sealed class EquipmentEffectView : Component
{
    public static readonly Template<EquipmentEffectView> Template = new(view =>
        Skin.Well(
                view.effectText = Skin.Text().OfSize(TextSize.Note),
                view.emptyEffectObject = Skin.Note(TextData.Product.EquipmentNone).Centered().Owner)
            .Flexible(height: 1));

    private UIText effectText = null!;
    private EngineObject emptyEffectObject = null!;

    public void Set(string abilityText)
    {
        // Trailing line breaks and spaces would make the text block taller than its words. The
        // text must not be null; having no abilities is passed as an empty text.
        effectText.text = abilityText.TrimEnd();
        EngineUtility.SetActive(effectText, abilityText.Length > 0);
        emptyEffectObject.SetActive(abilityText.Length == 0);
    }
}
