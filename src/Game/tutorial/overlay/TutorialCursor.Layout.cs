/*
 * Builds the cursor's object: one centred image, with both arrow sprites loaded up front so that
 * Show only has to swap them.
 */
namespace Orbelin.Client.Tutorial;

public sealed partial class TutorialCursor
{
    private const float Size = 96;

    public static readonly Template<TutorialCursor> Template = new(cursor =>
        new EngineObject("TutorialCursor").Containing(
                cursor.cursorImage = Skin.Picture().Sized(Size, Size).Pinned(Anchor.Center))
            .Configured(_ => (cursor.upSprite, cursor.downSprite) =
                (SkinArt.Piece("cursor_up"), SkinArt.Piece("cursor_down")))
            .With(cursor));
}
