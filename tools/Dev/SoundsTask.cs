using Packer;
using Packer.Audio;

namespace Dev;

/// <summary>Renders the scores whose names contain one of the arguments, or all of them, for listening to.</summary>
internal static class SoundsTask
{
    public static Task<int> Run(string[] names)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Checkout.Artifacts, "sounds")).FullName;
        var results = SoundSource.FindAll(Checkout.Content)
            .Where(source => names.Length == 0 || names.Any(source.Name.Contains))
            .AsParallel()
            .Select(source => TryWrite(source, folder))
            .ToList();
        Console.WriteLine($"Wrote {results.Count(written => written)} sounds to {folder}.");
        return Task.FromResult(results.Count > 0 && !results.Contains(false) ? 0 : 1);
    }

    private static bool TryWrite(SoundSource source, string folder)
    {
        try
        {
            source.WriteWave(Path.Combine(folder, $"{source.Name}.wav"));
            return true;
        }
        catch (ContentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return false;
        }
    }
}
