/*
 * Checks editing in a text field by sending keys, composed text and pointer moves through the host
 * and reading back the field and its label. The constructor shows one field with its label and
 * placeholder; xUnit builds and disposes an instance per test, so no text carries over.
 */
using static Engine.Tests.UI.Widgets;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private readonly TestHost host = Host();
    private readonly Label label = new();
    private readonly Label hint = new() { Text = "Name" };
    private readonly InputField field;

    public InputFieldTests()
    {
        field = new InputField { Label = label, Placeholder = hint }.With(new Image(), new RectClip());
        Show(field.Sized(200, 50).Containing(label, hint));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Keys_select_cut_and_paste_whole_characters()
    {
        // The tag stays visible as plain text. 𠮷 is two UTF-16 units but is cut as one character;
        // pasted at the start it gives "𠮷<b>a", and Delete then takes the "<".
        host.Type(field, "<b>a𠮷");
        Assert.Equal(("<b>a𠮷", false), (label.VisibleText, hint.Owner.ActiveSelf));

        host.PressKey(Key.Left, KeyModifiers.Shift);
        host.PressKey(Key.X, KeyModifiers.Control);
        host.PressKey(Key.Home);
        host.PressKey(Key.V, KeyModifiers.Control);
        host.PressKey(Key.Delete);
        Assert.Equal("𠮷b>a", field.Text);

        host.PressKey(Key.Backspace);
        // The caret is already at the start, so this changes nothing.
        host.PressKey(Key.Backspace);
        Assert.Equal("b>a", field.Text);
    }

    [Fact]
    public void The_limit_and_the_filter_hold_for_typing_and_pasting()
    {
        field.CharacterLimit = 4;
        field.Accepts = character => character != ' ';
        host.Clipboard = "b\n c𠮷";

        // The paste loses its line break and space. With "abc" in place, 𠮷 needs two units where
        // one is left, so it is dropped whole and "d" takes the last place.
        host.Type(field, "a");
        host.PressKey(Key.V, KeyModifiers.Control);
        host.Type("de");

        Assert.Equal("abcd", field.Text);
    }

    [Fact]
    public void Unfinished_text_shows_but_counts_only_once_it_is_committed()
    {
        var changes = new List<string>();
        field.ValueChanged.Subscribe(changes.Add);
        host.Click(field);

        host.Send(new InputEvent.TextComposing("かん", 2));
        // Enter belongs to the composition here: it neither commits the text nor ends the focus.
        // Clicking elsewhere later does commit "じ".
        host.PressKey(Key.Enter);
        Assert.Equal(("かん", "", true), (label.Text, field.Text, field.IsFocused));
        host.Type("漢");
        host.Send(new InputEvent.TextComposing("じ", 1));
        host.Click(new Vector2(5, 5));

        Assert.Equal(["漢", "漢じ"], changes);
        Assert.False(host.IsTextInputActive);
    }

    [Fact]
    public void The_pointer_selects_in_a_long_text_that_has_slid_to_its_caret()
    {
        host.Type(field, "あいうえおかきくけこ");

        // The text has slid left to show its end, so these points cover the last two characters,
        // which "!" replaces.
        host.Drag(new Vector2(238, 200), new Vector2(295, 200));
        host.Type("!");

        Assert.Equal("あいうえおかきく!", field.Text);
        Assert.Empty(host.FindLayoutFaults());
    }
}
