using Constants;
using Game.Testing.Texts;

namespace Game.Tests.TextSound;

/// <summary>
/// The wrapped fixed texts of every window in one language, each window opened on its own, whether a tour opens it or
/// not; the families of texts that the code picks are judged by the tours, in the places that show them. Each language
/// is a class of its own, so that they run side by side.
/// </summary>
public abstract class WrappedTextTests(Language language)
{
    [Fact]
    public void Every_window_breaks_its_texts_where_a_reader_would()
    {
        using var game = TestGame.Launch(Players.MidGame, new TestGameOptions { Language = language });
        game.PassSplash();

        var faults = WrappedTextCheck.FindWindowFaults(game);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Prepend($"{faults.Count} faults:")));
    }

    public sealed class Japanese() : WrappedTextTests(Language.Japanese);

    public sealed class English() : WrappedTextTests(Language.English);

    public sealed class Korean() : WrappedTextTests(Language.Korean);

    public sealed class TraditionalChinese() : WrappedTextTests(Language.TraditionalChinese);

    public sealed class SimplifiedChinese() : WrappedTextTests(Language.SimplifiedChinese);

    public sealed class Spanish() : WrappedTextTests(Language.Spanish);
}
