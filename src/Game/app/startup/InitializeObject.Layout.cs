/*
 * Holds the recipes for three global objects that InitializeCore brings up: the event system, the
 * screen-wide input block and the letter box. The last two share the overlap layer, with the input
 * block above the bars.
 */
using Constants;
using Modules.InputControl;
using Modules.Resolution;
using Modules.UI;

namespace Orbelin.Client;

public sealed partial class InitializeObject
{
    /// <summary>
    /// Used only when no event system is current, so one that a scene brings along is kept.
    /// </summary>
    private static readonly Template<EventSystem> EventSystemTemplate = new(system => system);

    // It starts active, because its listener subscribes on its first frame.
    private static readonly Template ScreenInputBlockTemplate = new("ScreenInputBlock", () =>
        Skin.Canvas().With(new GraphicCast(), new InputBlockListener()).Layered(Layer.Overlap, CanvasOrder.InputBlock));

    /// <summary>
    /// Each bar's pivot is the midpoint of its two corners, so it stays on the screen edge as the
    /// bar thickens: the top bar's lies halfway between TopLeft and TopRight.
    /// </summary>
    private static readonly Template<LetterBox> LetterBoxTemplate = new(box =>
        box.UICanvas = Skin.Canvas()
            .Containing(
                box.Top = Bar(Anchor.TopLeft, Anchor.TopRight),
                box.Bottom = Bar(Anchor.BottomLeft, Anchor.BottomRight),
                box.Left = Bar(Anchor.BottomLeft, Anchor.TopLeft),
                box.Right = Bar(Anchor.BottomRight, Anchor.TopRight))
            .Layered(Layer.Overlap, CanvasOrder.LetterBox));

    /// <summary>A bar along the edge between two corners, hanging from it.</summary>
    private static Image Bar(Vector2 from, Vector2 to) =>
        new Image { Color = Color.Black }.Named("Bar").Pivoted((from + to) / 2).Spanning(from, to);
}
