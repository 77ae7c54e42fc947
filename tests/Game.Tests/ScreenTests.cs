using Constants;
using Game.Testing.Screens;

namespace Game.Tests.Screens;

/// <summary>Every tour in one language. Each language is a class of its own, so that they run side by side.</summary>
public abstract class ScreenTests(Language language)
{
    public static TheoryData<string> Tours => [.. Tour.Names];

    [Theory]
    [MemberData(nameof(Tours))]
    public void Its_screens_have_no_faults(string tour)
    {
        var faults = Tour.Run(tour, language);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    public sealed class Japanese() : ScreenTests(Language.Japanese);

    public sealed class English() : ScreenTests(Language.English);

    public sealed class Korean() : ScreenTests(Language.Korean);

    public sealed class TraditionalChinese() : ScreenTests(Language.TraditionalChinese);

    public sealed class SimplifiedChinese() : ScreenTests(Language.SimplifiedChinese);

    public sealed class Spanish() : ScreenTests(Language.Spanish);
}
