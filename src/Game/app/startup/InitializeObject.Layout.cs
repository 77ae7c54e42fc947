using Constants;
using Modules.InputControl;
using Modules.Resolution;
using Modules.UI;

namespace Orbelin.Client;

public sealed partial class InitializeObject
{
    private static readonly Template<LetterBox> LetterBoxTemplate = new(box =>
        box.UICanvas = Skin.Canvas()
            .Containing(box.Top = Bar(), box.Bottom = Bar(), box.Left = Bar(), box.Right = Bar())
            .Layered(Layer.Overlap, CanvasOrder.LetterBox));

    // It starts active, because its listener subscribes on its first frame.
    private static readonly Template ScreenInputBlockTemplate = new("ScreenInputBlock", () =>
        Skin.Canvas().With(new GraphicCast(), new InputBlockListener()).Layered(Layer.Overlap, CanvasOrder.InputBlock));

    private static Image Bar() => new Image { Color = Color.Black }.Named("Bar");
}
