/*
 * Checks by reflection that each concrete window class with a static Template field builds a
 * window whose animationController belongs to its own object tree. WindowTemplates collects the
 * templates from the assembly that holds WindowBase, and the test instantiates them one after
 * another under the popup parent.
 */
using System.Reflection;
using Modules.Animation;
using Orbelin.Client.Module.Window;

namespace Game.Tests.GameUI;

public sealed class WindowTemplateTests
{
    private const BindingFlags OwnStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly FieldInfo Player =
        typeof(WindowBase).GetField("animationController", BindingFlags.NonPublic | BindingFlags.Instance)!;

    [Fact]
    public void Every_window_template_names_the_player_of_its_own_open_and_close()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var templates = WindowTemplates().ToList();
        // Assert.All passes on an empty list, so this floor keeps a search that finds too little
        // from passing unnoticed.
        Assert.True(templates.Count > 40, $"Only {templates.Count} window templates were found.");

        Assert.All(templates, template =>
        {
            var root = template.Instantiate(PopupManager.Instance!.ParentInScene);
            var player = Player.GetValue(root.GetComponent<WindowBase>()) as AnimationPlayer;
            Assert.True(player is not null && player.Owner.IsWithin(root),
                $"{template.Name} names no player of its own.");
            root.Destroy();
        });
    }

    private static IEnumerable<Template> WindowTemplates() =>
        typeof(WindowBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(WindowBase)) && !type.IsAbstract)
            .Select(type => type.GetField("Template", OwnStatic))
            .OfType<FieldInfo>()
            .Select(field => (Template)field.GetValue(null)!);
}
