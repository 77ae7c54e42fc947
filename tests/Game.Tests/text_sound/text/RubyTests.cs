/*
 * Measures rendered text from screenshot pixels to check that a ruby reading appears above its
 * base text only when all of that base is revealed.
 */
using Modules.TagTect;

namespace Game.Tests.TextSound;

public sealed class RubyTests
{
    [Fact]
    public void A_reading_is_drawn_above_its_base_text_once_that_is_revealed()
    {
        using var host = new TestHost();
        var label = new Label { FontSize = 90, Color = Color.White, Alignment = Anchor.BottomLeft }.Sized(600, 300);
        TestCanvas.Create(label);
        var text = new RubyTagText();
        text.SetText("あ<ruby=ひもり>灯守</ruby>");

        // At two characters 灯守 is half shown; the third must raise the ink over 灯 by 15 to 45
        // pixels and leave あ in place.
        var halfRevealed = InkTop(text.Get(2), character: 1);

        Assert.InRange(InkTop(text.Get(3), character: 1) - halfRevealed, 15, 45);
        Assert.Equal(InkTop("あ", character: 0), InkTop(text.Get(3), character: 0), tolerance: 1);

        float InkTop(string? shown, int character)
        {
            label.Text = shown;
            host.Step();
            var box = label.Transform.LocalToScreen(label.GetCharacterRect(character));
            using var screenshot = host.Screenshot();
            var columns = Enumerable.Range((int)box.Min.X + 1, (int)box.Size.X - 2);
            // Searches the full height because the reading may lie outside the character's box; y
            // grows upwards, so the last inked row is the top.
            return Enumerable.Range(0, screenshot.Bitmap.Height)
                .Last(y => columns.Any(x => screenshot[new Vector2(x, y)].R > 0.8f));
        }
    }
}
