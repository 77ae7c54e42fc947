using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.Window;

namespace Game.Testing;

// What a player sees and does.
public sealed partial class TestGame
{
    /// <summary>The topmost open window.</summary>
    public Modules.Window.Window? TopWindow => InGame(() => PopupManager.Instance?.GetCurrentWindow());

    /// <summary>Every text that is being drawn, tags aside, from back to front.</summary>
    public IReadOnlyList<string> ShownTexts => [.. Host.ShownLabels().Select(label => label.VisibleText)];

    /// <summary>The text of a key in the game's language, filled with the arguments if there are any.</summary>
    public string Text(Enum key, params object?[] arguments)
    {
        var identifier = $"{key.GetType().Name}-{key}";
        return InGame(() => arguments.Length > 0 ? TextData.Format(identifier, arguments) : TextData.Get(identifier))
            ?? throw new TestFailure($"There is no text {identifier}.");
    }

    public bool Shows(Enum key, params object?[] arguments) => Showing(Text(key, arguments)).Any();

    public bool Shows(string text) => Showing(text).Any();

    /// <summary>Whether a label shows the text as part of a longer one.</summary>
    public bool ShowsWithin(Enum key, params object?[] arguments) =>
        Host.ShownLabels().Any(label => label.Text.Contains(Text(key, arguments), StringComparison.Ordinal));

    /// <summary>The topmost window, which must be of this type.</summary>
    public T Window<T>()
        where T : Modules.Window.Window =>
        TopWindow as T
        ?? throw new TestFailure($"The topmost window is {TopWindow?.GetType().Name ?? "none"}, not {typeof(T).Name}.");

    /// <summary>The active components of a type in tree order, within an object or anywhere.</summary>
    public IReadOnlyList<T> FindAll<T>(Entity? within = null)
        where T : Component
    {
        Host.Enter();
        var roots = within is null
            ? SceneLoader.LoadedScenes.Append(SceneLoader.KeptScene).SelectMany(scene => scene.Roots)
            : [within.Owner];
        var objects = roots.SelectMany(root => root.DescendantsAndSelf()).Where(each => each.ActiveInHierarchy);
        return [.. objects.OfComponent<T>()];
    }

    /// <summary>The first active component that meets the condition; the topmost window's come first.</summary>
    public T Find<T>(Func<T, bool>? condition = null)
        where T : Component =>
        (TopWindow is { } window ? FindAll<T>(window) : []).Concat(FindAll<T>())
            .FirstOrDefault(condition ?? (_ => true))
        ?? throw new TestFailure($"No such {typeof(T).Name} is active.");

    public void Click(Entity target) => Do(() => Host.Click(target));

    /// <summary>Clicks the frontmost text of this key that the pointer can reach.</summary>
    public void Click(Enum key, params object?[] arguments) => Click(Text(key, arguments));

    /// <summary>Clicks the frontmost such text that the pointer can reach.</summary>
    public void Click(string text) => ClickOneOf([.. Showing(text)], $"\"{text}\"");

    /// <summary>Clicks a button that has a glyph for its caption.</summary>
    public void Click(Glyph glyph)
    {
        var picture = InGame(() => SkinArt.Of(glyph)?.Texture);
        ClickOneOf([.. FindAll<Image>().Where(image => image.Sprite?.Texture == picture)], $"the glyph {glyph}");
    }

    /// <summary>Clicks the middle of the screen, whatever lies there.</summary>
    public void Tap() => Do(() => Host.Click(Screen.Size / 2));

    /// <summary>Clicks the dimmed area beside the topmost window.</summary>
    public void ClickOutside() => Click(Find<Modules.Window.TouchBlock>().Transform, new Vector2(0.01f, 0.5f));

    public void PressBack() => Do(() => Host.PressKey(Key.Escape));

    private void Click(RectTransform area, Vector2 fraction) =>
        Do(() => Host.Click(area.ScreenBounds().Min + (area.ScreenBounds().Size * fraction)));

    private IEnumerable<Label> Showing(string text) =>
        Host.ShownLabels().Where(label => label.Text == text || label.VisibleText == text);

    private void ClickIfShown(Enum key)
    {
        if (Shows(key))
        {
            Click(key);
        }
    }

    // When none can be reached, clicking the frontmost tells what is in the way.
    private void ClickOneOf(Entity[] targets, string description) => Click(
        targets.LastOrDefault(Host.CanClick)
        ?? targets.LastOrDefault()
        ?? throw new TestFailure($"Nothing shows {description}. Shown: {string.Join(" | ", ShownTexts)}"));
}
