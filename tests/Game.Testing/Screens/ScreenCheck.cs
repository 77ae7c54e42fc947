using System.Text.RegularExpressions;
using Constants;
using Game.Testing.Texts;
using Modules.InputControl;
using Orbelin.Client;

namespace Game.Testing.Screens;

/// <summary>Looks over the screen for what a player would take for a fault.</summary>
public sealed partial class ScreenCheck(TestGame game)
{
    private static readonly Vector2 ReferenceSize = new(1920, 1080);

    private TestHost Host => game.Host;

    private static bool IsInputBlocked => BlockInputManager.Instance.IsBlocking;

    /// <summary>The part of the screen that the letter box leaves free, and a pixel to spare.</summary>
    private static Rect Stage
    {
        get
        {
            var size = ReferenceSize * Math.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);
            return new Rect(((Screen.Size - size) / 2) - Vector2.One, size + new Vector2(2));
        }
    }

    /// <param name="reachable">The part whose controls must take clicks; by default the top window, or all.</param>
    public IEnumerable<string> FindFaults(Entity? reachable = null) =>
    [
        .. Host.FindLayoutFaults(),
        .. Host.ShownLabels().SelectMany(CheckText),
        .. Host.ShownLabels().Select(label => CheckBreaks(game.Language, label)).OfType<string>(),
        .. Host.ShownGraphics().OfType<Image>().Where(LacksSprite).Select(image => $"{image.Owner.Path}: no sprite"),
        .. game.FindAll<Control>(reachable ?? game.TopWindow).SelectMany(CheckControl),
    ];

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}|\b[A-Z][A-Za-z]+-\w+")]
    private static partial Regex KeyOrPlaceholder { get; }

    private static bool IsOnStage(Entity entity) =>
        entity.GetComponentInParent<ScrollRect>() is not null
        || (entity.Transform.ScreenBounds() is var bounds && Stage.Contains(bounds.Min) && Stage.Contains(bounds.Max));

    /// <summary>A picture that code has yet to fill, or a bare white box.</summary>
    private static bool LacksSprite(Image image) =>
        image.Sprite is null
        && (image is PictureImage ? image.GetComponent<UIImage>() is not null : image.Color == Color.White);

    private static IEnumerable<string> CheckText(Label label)
    {
        if (KeyOrPlaceholder.Matches(label.VisibleText)
            .Any(match => match.Value.StartsWith('{') || ShippedTexts.Library.Find(match.Value) is not null))
        {
            yield return $"{label.Owner.Path}: \"{label.VisibleText}\" holds a raw key or placeholder";
        }

        if (!IsOnStage(label))
        {
            yield return $"{label.Owner.Path}: \"{label.VisibleText}\" is off the screen";
        }
    }

    /// <summary>A wrapped text that breaks where a reader of its language would not.</summary>
    internal static string? CheckBreaks(Language language, Label label)
    {
        if (label.LineCount < 2)
        {
            return null;
        }

        var (text, starts) = (label.VisibleText, label.LineStarts());
        var width = label.Transform.Size.X;
        return LineBreakCheck.Fault(language, text, starts, piece => label.Measure(piece).X <= width) is { } fault
            ? $"{label.Owner.Path}: {ShownTextKeys.Of(language, text)} in {language}: {fault}: "
                + string.Join(" / ", LineBreakCheck.Lines(text, starts))
            : null;
    }

    /// <summary>Whether a list has scrolled the control's middle out of its view.</summary>
    private static bool IsScrolledAway(Control control) =>
        control.AncestorsAndSelf().OfComponent<RectClip>()
            .Any(clip => !clip.Transform.ScreenBounds().Contains(control.Transform.ScreenBounds().Center));

    private IEnumerable<string> CheckControl(Control control)
    {
        if (!IsOnStage(control))
        {
            return [$"{control.Owner.Path}: the control is off the screen"];
        }

        if (!control.IsInteractable || !control.Enabled || IsScrolledAway(control) || IsInputBlocked)
        {
            return [];
        }

        try
        {
            Host.PointOn(control);
            return [];
        }
        catch (TestFailure failure)
        {
            return [failure.Message];
        }
    }
}
