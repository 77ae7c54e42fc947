using Constants;
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature;

/// <summary>The parts from which the sort and filter windows are laid out.</summary>
internal static class OptionLayout
{
    public static ToggleButton Chip(Enum? key, Sprite? icon = null) =>
        ToggleButton.Create(key, icon is null ? null : Skin.Icon(icon, IconSize.Small))
            .Configured(chip => chip.Button.UIText?.OneLine());

    public static ToggleButton Chip(Enum key, Glyph glyph) => Chip(key, SkinArt.Of(glyph));

    public static ToggleButton Chip(Enum key, Role role) => Chip(key, RoleIconView.SpriteOf(role));

    public static ToggleButton Chip(Enum key, Element element) => Chip(key, ElementIconView.SpriteOf(element));

    public static ToggleButton Chip(Enum key, Rarity rarity) =>
        Chip(key, SkinArt.Sprite("Thumbnails", $"star_{(int)rarity}"));

    /// <summary>
    /// One option of a filter: its name, and its chips beside it. A name too long for the column keeps its one line
    /// and pushes its own chips along.
    /// </summary>
    public static EngineObject Criterion(Enum key, params IEnumerable<Entity> chips) => Skin.Row(
        Skin.Heading(key).OfSize(TextSize.Body).OneLine().AtLeast(width: 160),
        Skin.Split(chips).Spaced(Gap.Small).Share());

    public static UIButton ResetButton() => Skin.Button(key: TextData.Common.Reset);

    public static UIButton ApplyButton() => Skin.Button(ButtonKind.Positive, TextData.Common.Apply);

    public static UIButton CloseButton() => Skin.Button(ButtonKind.Negative, TextData.Common.Close);
}
