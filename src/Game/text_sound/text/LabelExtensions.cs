using Modules.TextData.Components;

namespace Modules.TextData;

public static class LabelExtensions
{
    /// <summary>
    /// Makes the label a fixed text of the catalogue. The text is there at once, so a layout can measure it before
    /// the label wakes.
    /// </summary>
    public static T Localized<T>(this T label, Enum key)
        where T : Label
    {
        var setter = new TextSetter(key);
        label.With(setter);
        setter.ImportText();
        return label;
    }
}
