using System.Numerics;
using Engine;
using Modules.TextData;

namespace Launcher;

// What the session sees and taps, through the game's own input and hit testing.
internal sealed partial class BenchSession
{
    /// <summary>The active components of a type in tree order.</summary>
    private static IEnumerable<T> FindAll<T>()
        where T : Component =>
        SceneLoader.LoadedScenes.Append(SceneLoader.KeptScene).SelectMany(scene => scene.Roots)
            .SelectMany(root => root.DescendantsAndSelf()).Where(each => each.ActiveInHierarchy).OfComponent<T>();

    private static IEnumerable<Label> ShownLabels() => FindAll<Label>().Where(label => label.VisibleText.Length > 0);

    /// <summary>The frontmost label of the key's text that the pointer can reach.</summary>
    private static Label? Shows(Enum key)
    {
        var text = TextData.Get($"{key.GetType().Name}-{key}");
        return ShownLabels()
            .LastOrDefault(label => (label.Text == text || label.VisibleText == text) && CanClick(label));
    }

    private Task? ClickFirstShown(params Enum[] keys) =>
        keys.Select(Shows).FirstOrDefault(label => label is not null) is { } label ? Click(label) : null;

    private static bool CanClick(Entity target) => PointOn(target) is not null;

    /// <summary>The middle of the object, if the pointer reaches it or the control that it is part of there.</summary>
    private static Vector2? PointOn(Entity target)
    {
        var bounds = target.Transform.ScreenBounds();
        var point = bounds.Min + (bounds.Size / 2);
        var hit = EventSystem.Current?.Raycast(point)?.Owner;
        var control = Handlers.Find<IPointerClickHandler>(target.Owner);
        return hit is not null && (hit.IsWithin(target) || (control is not null
            && Handlers.Find<IPointerClickHandler>(hit) == control)) ? point : null;
    }

    private Task Click(Entity target) =>
        PointOn(target) is { } point ? Tap(point) : throw new InvalidOperationException(
            $"The pointer cannot reach {target.Owner.Path}.");

    /// <summary>Presses and lets go on the next frame.</summary>
    private async Task Tap(Vector2 point)
    {
        runtime.Input.Enqueue(new InputEvent.PointerDown(point));
        await Frame.Next();
        runtime.Input.Enqueue(new InputEvent.PointerUp(point));
        await Frame.Next();
    }

    private async Task Press(Key key)
    {
        runtime.Input.Enqueue(new InputEvent.KeyDown(key));
        await Frame.Next();
    }
}
