using Constants;

namespace Game.Tests;

/// <summary>The game's six languages, for a test that must hold in each of them.</summary>
public static class EveryLanguage
{
    public static TheoryData<Language> Each => [.. Enum.GetValues<Language>()];
}
