/*
 * Builds the selector's row and fills the control fields as it goes. Initialize subscribes to
 * those controls on the first Set, so all five must be assigned here.
 */
using Modules.TextData;

namespace Orbelin.Client.Module.Amount;

public sealed partial class AmountSelector
{
    public static readonly Template<AmountSelector> Template = new(selector =>
        Skin.Row(
                selector.minButton = Bound(TextData.Common.MinLabel),
                selector.minusButton = Skin.IconButton(Glyph.Minus).Silent(),
                selector.valueInputField = Skin.NumberField(),
                selector.plusButton = Skin.IconButton(Glyph.Plus).Silent(),
                selector.maxButton = Bound(TextData.Common.MaxLabel))
            .Centered());

    /// <summary>
    /// Silent, because Step plays the sound itself.
    /// </summary>
    private static UIButton Bound(Enum key) => Skin.Button(key: key).Compact().AtLeast(120).Silent();
}
