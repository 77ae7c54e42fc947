/*
 * Turns the arguments into an immutable set of choices, then walks each chosen tour in each chosen
 * language, in parallel, saving pictures to a folder per language. Every walk returns its own
 * pictures and fault count, so the walks share no lists, and the totals are added up after the
 * last one ends. Faults from the tours and pictures that overwrote one another both make the exit
 * status 1, and arguments that can't be parsed give 2.
 */
using Constants;
using Game.Testing.Screens;
using Packer;

namespace Dev;

/// <summary>Walks the tours, draws their screens and lists the faults. A name picks tours, or else pictures.</summary>
internal sealed record ScreensTask
{
    /// <summary>
    /// Empty means every language.
    /// </summary>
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

    /// <summary>
    /// Takes the first word off and parses the rest before adding it, so one bad word anywhere
    /// makes the whole result null. A --size with a bad or missing value falls to the arm for
    /// dashes and is refused there. Of two sizes the first wins, as it is applied last.
    /// </summary>
    private static ScreensTask? Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new ScreensTask(),
        ["--size", var text, .. var rest] when ParseSize(text) is { } size =>
            Parse(rest) is { } task ? task with { Size = size } : null,
        [['-', ..], ..] => null,
        [var word, .. var rest] => Parse(rest)?.Adding(word),
    };

    /// <summary>
    /// A side that is no number becomes 0 and fails the range. "800x600" gives (800, 600), while
    /// "800", "0x600" and "800x600x2" give null.
    /// </summary>
    private static (int Width, int Height)? ParseSize(string text) =>
        Array.ConvertAll(text.Split('x'), side => int.TryParse(side, out var pixels) ? pixels : 0)
            is [> 0 and <= 8192 and var width, > 0 and <= 8192 and var height]
            ? (width, height)
            : null;

    /// <summary>
    /// The rest of the line is already in the lists, so putting the word in front keeps the order
    /// as typed. A language typed twice stays twice, and its pictures then count as overdrawn.
    /// </summary>
    private ScreensTask Adding(string word) =>
        LanguageDefinition.IdentifierTable.Where(entry => entry.Value == word).ToList() is [var language]
            ? this with { Languages = [language.Key, .. Languages] }
            : this with { Names = [word, .. Names] };

    private bool IsNamed(string name) =>
        Names.Count == 0 || Names.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase));

    private int Draw()
    {
        // If a word matches a tour, only matching tours are walked and all their pictures are
        // drawn. If none does, every tour is walked and the words pick among the pictures instead.
        var named = Tour.Names.Where(IsNamed).ToList();
        var walks =
            from language in Languages.Count > 0 ? Languages : Enum.GetValues<Language>()
            from tour in named.Count > 0 ? named : Tour.Names
            select (Language: language, Tour: tour);
        var results = walks.AsParallel().Select(walk => Walk(walk.Tour, walk.Language, named.Count > 0)).ToList();
        var (pictures, faults) = (results.Sum(result => result.Pictures.Count), results.Sum(result => result.Faults));
        faults += Overdrawn(results);
        Console.WriteLine($"{pictures} pictures in {Path.Combine(Checkout.Artifacts, "screens")}, {faults} faults.");
        // Drawing nothing fails too, so a misspelt name does not pass as a clean run.
        return pictures > 0 && faults == 0 ? 0 : 1;
    }

    private (string Language, List<string> Pictures, int Faults) Walk(string tour, Language language, bool drawsAll)
    {
        var identifier = LanguageDefinition.IdentifierTable[language];
        var pictures = new List<string>();
        var faults = Tour.Run(tour, language, Size, (name, host) =>
        {
            if (drawsAll || IsNamed(name))
            {
                host.SaveScreenshot(Path.Combine(Checkout.Artifacts, "screens", identifier, $"{name}.png"));
                pictures.Add(name);
            }
        });
        // Written in a single call, so that the lines of walks running side by side do not mix.
        Console.Error.Write(string.Concat(faults.Select(fault => $"[{identifier}] {fault}{Environment.NewLine}")));
        return (identifier, pictures, faults.Count);
    }

    /// <summary>A picture of one name drawn twice keeps only the later, and the earlier is never seen.</summary>
    private static int Overdrawn(IEnumerable<(string Language, List<string> Pictures, int Faults)> results)
    {
        // Grouped by language and name together, since each language has its own folder. A picture
        // drawn three times counts as one fault.
        var twice = results
            .SelectMany(result => result.Pictures.Select(name => (result.Language, Name: name)))
            .GroupBy(picture => picture)
            .Where(group => group.Count() > 1)
            .Select(group => group.Key)
            .ToList();
        foreach (var (language, name) in twice)
        {
            Console.Error.WriteLine($"[{language}] {name}: drawn more than once, and only the last picture is kept");
        }

        return twice.Count;
    }
}
