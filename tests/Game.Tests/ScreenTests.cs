using Constants;
using Game.Testing.Screens;

namespace Game.Tests.Screens;

/// <summary>
/// Every tour in one language. Each language is a class of its own, so that they run side by side. Two more walk them
/// in a window of 4:3 and one of 21:9, where the letter box takes a side of the screen.
/// </summary>
public abstract class ScreenTests(Language language, (int Width, int Height)? size = null)
{
    public static TheoryData<string> Tours => [.. Tour.Names];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Its_screens_have_no_faults(string tour)
    {
        var faults = Tour.Run(tour, language, size);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    public sealed class Japanese() : ScreenTests(Language.Japanese);

    public sealed class English() : ScreenTests(Language.English);

    public sealed class Korean() : ScreenTests(Language.Korean);

    public sealed class TraditionalChinese() : ScreenTests(Language.TraditionalChinese);

    public sealed class SimplifiedChinese() : ScreenTests(Language.SimplifiedChinese);

    public sealed class Spanish() : ScreenTests(Language.Spanish);

    public sealed class SpanishInANarrowWindow() : ScreenTests(Language.Spanish, (1440, 1080));

    public sealed class EnglishInAWideWindow() : ScreenTests(Language.English, (2520, 1080));
}
