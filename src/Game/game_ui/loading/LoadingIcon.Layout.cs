/*
 * Stacks nine lights, a square number, because SetAnimation takes its root, 3, as the grid's side.
 */
namespace Orbelin.Client.Module.LoadingScreen;

public sealed partial class LoadingIcon
{
    public static readonly Template<LoadingIcon> Template = new(icon =>
        Skin.Stack(icon.circles = [.. Enumerable.Range(0, 9).Select(_ => Skin.Icon(SkinArt.Picture("ember"), 64))])
            .Sized(3 * Spacing, 3 * Spacing));
}
