using SkiaSharp;

namespace Engine.Testing;

// What a player sees.
public sealed partial class TestHost
{
    /// <summary>Draws the screen as it stands, without running a frame.</summary>
    public Screenshot Screenshot()
    {
        Enter();
        Canvas.ForceUpdate();
        var bitmap = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new FrameRenderer();
        renderer.Draw(canvas);
        ThrowIfErrors();
        return new Screenshot(bitmap, renderer.BatchCount);
    }

    public void SaveScreenshot(string path)
    {
        using var screenshot = Screenshot();
        screenshot.Save(path);
    }

    /// <summary>The labels with a text that are being drawn, from back to front, covered or not.</summary>
    public IReadOnlyList<Label> ShownLabels() =>
        [.. ShownGraphics().OfType<Label>().Where(label => label.VisibleText.Length > 0)];

    /// <summary>The frontmost label that shows exactly this text, tags aside.</summary>
    public Label FindLabel(string text)
    {
        var labels = ShownLabels();
        var shown = labels.Select(label => label.VisibleText);
        return labels.LastOrDefault(label => label.VisibleText == text)
            ?? throw new TestFailure($"No label shows \"{text}\". Shown: {string.Join(" | ", shown)}");
    }

    /// <summary>One line for each shown text that overflows or lacks a glyph, and each overfull group.</summary>
    public IReadOnlyList<string> FindLayoutFaults()
    {
        var labels = ShownLabels();
        var groups = ShownGraphics().SelectMany(graphic => graphic.AncestorsAndSelf()).Distinct();
        return
        [
            .. labels.Where(IsOverflowing).Select(label => $"{label.Owner.Path}: \"{label.VisibleText}\" overflows"),
            .. labels.Where(label => label.MissingCharacters.Length > 0)
                .Select(label => $"{label.Owner.Path}: no glyph for \"{label.MissingCharacters}\""),
            .. groups.OfComponent<LayoutGroup>().Where(group => group is { Enabled: true, IsOverflowing: true })
                .Select(group => $"{group.Owner.Path}: its children do not fit"),
        ];

        // The text of a field slides, and so may be longer than its box.
        static bool IsOverflowing(Label label) =>
            label.IsOverflowing && label.GetComponentInParent<InputField>()?.Label != label;
    }

    /// <summary>The graphics that are being drawn, from back to front, covered or not.</summary>
    public IReadOnlyList<Graphic> ShownGraphics()
    {
        Enter();
        Canvas.ForceUpdate();
        var list = new DrawList();
        list.Collect();
        return [.. list.Groups.SelectMany(group => group.Entries).Where(IsShown).Select(entry => entry.Graphic)];

        static bool IsShown(DrawEntry entry) =>
            entry.Alpha * entry.Graphic.Alpha * entry.Graphic.Tint.A > 0
            && (entry.Clip?.Overlaps(entry.Graphic.Transform.WorldBounds) ?? true);
    }
}
