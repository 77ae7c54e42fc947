/*
 * Covers labels whose text comes from the catalogue through a `TextSetter`. A new load of the
 * catalogue reaches the labels already localized, so the tests change the language or the contents
 * and then read `Text`. The constructor loads the shipped texts first, since the setters need them
 * to find a text.
 */
using Constants;
using Modules.TextData;
using Modules.TextData.Components;

namespace Game.Tests.TextSound;

public sealed class TextSetterTests : HostedTests
{
    public TextSetterTests() => ShippedTexts.Load();

    [Fact]
    public void Labels_follow_the_language_whether_awake_hidden_or_not_yet_woken()
    {
        var awake = new Label().Localized(TextData.Common.Close);
        var hidden = new Label().Localized(TextData.Common.Yes).Inactive();
        var asleep = new Label().Inactive().Localized(TextData.Common.Cancel);
        var destroyed = new Label().Localized(TextData.Common.Buy);
        // A destroyed label must stop following the catalogue, so it still says "Buy" after the
        // Spanish load.
        destroyed.Owner.DestroyImmediate();
        // The text is there although the label was inactive before it was localized.
        Assert.Equal("Cancel", asleep.Text);

        ShippedTexts.Load(Language.Spanish);
        asleep.Owner.SetActive(true);

        Assert.Equal(["Cerrar", "Sí", "Cancelar", "Buy"], [awake.Text, hidden.Text, asleep.Text, destroyed.Text]);
    }

    [Fact]
    public void Only_a_guid_that_has_a_text_is_adopted()
    {
        var setter = new TextSetter(TextData.Common.Close);
        var label = new Label().With(setter);

        // The guid is accepted with spaces around it, and `Format` then fills `+{0}` to give `+3`.
        setter.SetTextGuid($" {TextData.Instance.FindTextGuid(TextData.Common.PlusFormat)} ");
        setter.Format([3]);
        Assert.Equal("+3", label.Text);

        // The unknown guid is not adopted: the label goes back to the unfilled text of the former
        // one.
        setter.SetTextGuid("unknown");
        Assert.Equal("+{0}", label.Text);

        setter.SetTextGuid("");
        setter.Format([4]);
        Assert.Equal("+{0}", label.Text);

        var undeclared = new Label { Text = "-" }.Localized((TextData.Common)999);
        Assert.Equal("-", undeclared.Text);
    }

    [Fact]
    public void A_text_that_cannot_be_read_is_logged_and_the_label_keeps_what_it_showed()
    {
        var label = new Label().Localized(TextData.Common.Close);
        var guid = TextData.Instance.FindTextGuid(TextData.Common.Close)!;
        var broken = new TextDataAsset();
        broken.SetContents(TextType.External, "", [new("", "Common", "", [new(guid, "Close", "not Base64")])]);

        // Adding the table refreshes the label at once, so the unreadable text is met, and logged,
        // inside this call.
        Host.ExpectErrors(() => TextData.Instance.AddContents(broken));

        Assert.Equal("Close", label.Text);
    }
}
