using Constants;
using Game.Testing.Screens;
using Packer;

namespace Dev;

/// <summary>Walks the tours, draws their screens and lists the faults. A name picks tours, or else pictures.</summary>
internal sealed record ScreensTask
{
    private IReadOnlyList<Language> Languages { get; init; } = [];

    private IReadOnlyList<string> Names { get; init; } = [];

    private (int Width, int Height)? Size { get; init; }

    public static Task<int> Run(string[] arguments)
    {
        if (Parse(arguments) is { } task)
        {
            return Task.FromResult(task.Draw());
        }

        var languages = string.Join(", ", LanguageDefinition.IdentifierTable.Values);
        Console.Error.WriteLine($"Usage: ./dev screens [LANGUAGE...] [NAME...] [--size WxH]\nLanguages: {languages}");
        Console.Error.WriteLine($"Tours: {string.Join(", ", Tour.Names)}");
        return Task.FromResult(2);
    }

    private static ScreensTask? Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new ScreensTask(),
        ["--size", var text, .. var rest] when ParseSize(text) is { } size =>
            Parse(rest) is { } task ? task with { Size = size } : null,
        [['-', ..], ..] => null,
        [var word, .. var rest] => Parse(rest)?.Adding(word),
    };

    private static (int Width, int Height)? ParseSize(string text) =>
        Array.ConvertAll(text.Split('x'), side => int.TryParse(side, out var pixels) ? pixels : 0)
            is [> 0 and <= 8192 and var width, > 0 and <= 8192 and var height]
            ? (width, height)
            : null;

    private ScreensTask Adding(string word) =>
        LanguageDefinition.IdentifierTable.Where(entry => entry.Value == word).ToList() is [var language]
            ? this with { Languages = [language.Key, .. Languages] }
            : this with { Names = [word, .. Names] };

    private bool IsNamed(string name) =>
        Names.Count == 0 || Names.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase));

    private int Draw()
    {
        var named = Tour.Names.Where(IsNamed).ToList();
        var walks =
            from language in Languages.Count > 0 ? Languages : Enum.GetValues<Language>()
            from tour in named.Count > 0 ? named : Tour.Names
            select (Language: language, Tour: tour);
        var results = walks.AsParallel().Select(walk => Walk(walk.Tour, walk.Language, named.Count > 0)).ToList();
        var (pictures, faults) = (results.Sum(result => result.Pictures), results.Sum(result => result.Faults));
        Console.WriteLine($"{pictures} pictures in {Path.Combine(Checkout.Artifacts, "screens")}, {faults} faults.");
        return pictures > 0 && faults == 0 ? 0 : 1;
    }

    private (int Pictures, int Faults) Walk(string tour, Language language, bool drawsAll)
    {
        var identifier = LanguageDefinition.IdentifierTable[language];
        var pictures = 0;
        var faults = Tour.Run(tour, language, Size, (name, host) =>
        {
            if (drawsAll || IsNamed(name))
            {
                host.SaveScreenshot(Path.Combine(Checkout.Artifacts, "screens", identifier, $"{name}.png"));
                pictures++;
            }
        });
        Console.Error.Write(string.Concat(faults.Select(fault => $"[{identifier}] {fault}{Environment.NewLine}")));
        return (pictures, faults.Count);
    }
}
