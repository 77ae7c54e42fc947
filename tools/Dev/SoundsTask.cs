/*
 * Finds the scores whose names contain one of the given words, case included, and either writes
 * each as a wave file or prints a table of measurements. Both ways work on the scores in parallel,
 * and both give 1 when no score matches.
 */
using System.Globalization;
using Packer;
using Packer.Audio;

namespace Dev;

/// <summary>
/// Renders the scores whose names contain one of the arguments, or all of them, for listening to; with --measure, shows
/// how loud each comes out instead.
/// </summary>
internal static class SoundsTask
{
    private const string MeasureOption = "--measure";

    public static Task<int> Run(string[] arguments)
    {
        // The option is taken out wherever it stands, or it would be searched for as a name.
        var names = arguments.Where(argument => argument != MeasureOption).ToArray();
        if (arguments.Contains(MeasureOption))
        {
            return Task.FromResult(Measure(names));
        }

        var folder = Directory.CreateDirectory(Path.Combine(Checkout.Artifacts, "sounds")).FullName;
        var results = SoundSource.FindAll(Checkout.Content)
            .Where(source => names.Length == 0 || names.Any(source.Name.Contains))
            .AsParallel()
            .Select(source => TryWrite(source, folder))
            .ToList();
        Console.WriteLine($"Wrote {results.Count(written => written)} sounds to {folder}.");
        // One failed score is enough for status 1, though the others are still written.
        return Task.FromResult(results.Count > 0 && !results.Contains(false) ? 0 : 1);
    }

    private static int Measure(string[] names)
    {
        var sources = SoundSource.FindAll(Checkout.Content)
            .Where(source => names.Length == 0 || names.Any(source.Name.Contains))
            .ToList();
        // Order is kept because the table below pairs sources with measures by position; without
        // it, figures could land beside the wrong name.
        var measures = sources.AsParallel().AsOrdered().Select(source => source.Measure()).ToList();
        Console.WriteLine($"{"Sound",-32} {"LUFS",6} {"Peak dB",8} {"Seconds",8} {"Crossings/s",11} {"Seam",7}");
        foreach (var (source, measure) in sources.Zip(measures))
        {
            // The invariant culture keeps a decimal point in the figures on every machine.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{source.Name,-32} {measure.Loudness,6:F1} {measure.Peak,8:F1} {measure.Seconds,8:F2} "
                + $"{measure.Crossings,11:F0} {measure.SeamStep,7:F4}"));
        }

        return sources.Count > 0 ? 0 : 1;
    }

    /// <summary>
    /// Catches the content error here, inside the parallel query, so that one broken score is
    /// reported and the rest go on. Let through, it would end the query.
    /// </summary>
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
