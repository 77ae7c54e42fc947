using System.Reflection;
using Game.Testing.Screens;
using Modules.TextData.Components;
using Orbelin.Client;

namespace Game.Testing.Texts;

/// <summary>
/// Lays out every text that the game wraps, at the width and in the font of the place that shows it. A wrapped label
/// that the code fills is given every text of its family where a screen shows it; every window is built on a canvas of
/// its own, so that the fixed texts of those that no tour opens are judged too.
/// </summary>
public static class WrappedTextCheck
{
    /// <summary>The templates of the game, each with the name of the field that holds it.</summary>
    public static IEnumerable<(string Name, Type Owner, Template Template)> Templates =>
        from type in typeof(Skin).Assembly.GetTypes()
        from member in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where typeof(Template).IsAssignableFrom(member.FieldType) && !type.ContainsGenericParameters
        let template = (Template?)member.GetValue(null)
        where template is not null
        select ($"{type.Name}.{member.Name}", type, template);

    /// <summary>
    /// Each text of each family, shown in every place of the screen that shows one of the family, and the texts of
    /// those places given back. A text is judged once at each width.
    /// </summary>
    /// <param name="judged">The texts and widths judged so far.</param>
    public static IEnumerable<string> JudgeFamilies(TestGame game, ISet<(string Text, float Width)> judged)
    {
        var faults = new List<string>();
        foreach (var place in WrappedPlaces.All)
        {
            foreach (var view in game.FindAll<Component>().Where(place.View.IsInstanceOfType))
            {
                var label = LabelOf(view, place.Field);
                if (IsShown(label))
                {
                    var width = label.Transform.Size.X;
                    var texts = place.Texts(view).Where(text => judged.Add((text, width)));
                    faults.AddRange(Judge(game, label, [.. texts]).Select(fault => $"{place}: {fault}"));
                }
            }
        }

        return faults;
    }

    /// <summary>
    /// The faults of the wrapped fixed texts of every window, each on a canvas of its own, in the game's language; and
    /// each place of a family that no template holds.
    /// </summary>
    public static IReadOnlyList<string> FindWindowFaults(TestGame game)
    {
        var faults = new List<string>();
        var placed = new HashSet<WrappedPlace>();
        foreach (var (name, owner, template) in Templates)
        {
            UICanvas? canvas = null;
            game.Do(() => canvas = Skin.Canvas(template.Instantiate()));
            var views = game.FindAll<Component>(canvas);
            placed.UnionWith(WrappedPlaces.All.Where(place => views.Any(place.View.IsInstanceOfType)));
            if (typeof(Modules.Window.Window).IsAssignableFrom(owner))
            {
                var labels = game.FindAll<Label>(canvas)
                    .Where(label => label.Wrap && label.GetComponent<TextSetter>() is not null);
                foreach (var label in labels)
                {
                    var text = WrappedPlaces.Filled(label.GetComponent<TextSetter>()!.Content);
                    faults.AddRange(Judge(game, label, [text]).Select(fault => $"{name}: {fault}"));
                }
            }

            game.Do(() => canvas!.Owner.Destroy());
        }

        faults.AddRange(WrappedPlaces.All.Except(placed).Select(place => $"{place}: no template holds it"));
        return faults;
    }

    private static bool IsShown(Label label) => label.IsAlive() && label.Owner.ActiveInHierarchy;

    private static Label LabelOf(Component view, string field)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = view.GetType(); type is not null; type = type.BaseType)
        {
            var value = type.GetField(field, Any)?.GetValue(view) ?? type.GetProperty(field, Any)?.GetValue(view);
            if (value is UIText text)
            {
                return text.Text;
            }
        }

        throw new InvalidOperationException($"{view.GetType().Name} has no text {field}.");
    }

    /// <summary>Lays each text out in the label where it stands, and gives the label back its own.</summary>
    private static List<string> Judge(TestGame game, Label label, IReadOnlyCollection<string> texts)
    {
        if (texts.Count == 0)
        {
            return [];
        }

        game.Host.Enter();
        var root = label.Transform;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        var faults = new List<string>();
        var own = label.Text;
        foreach (var text in texts.Distinct())
        {
            // A label's rectangle may follow its text, so the whole tree is laid out again around each.
            label.Text = text;
            Layout.Rebuild(root);
            faults.AddRange(ScreenCheck.CheckBreaks(game.Language, label) is { } fault ? [fault] : []);
        }

        label.Text = own;
        Layout.Rebuild(root);
        return faults;
    }
}
