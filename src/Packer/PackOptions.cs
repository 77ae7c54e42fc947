namespace Packer;

/// <summary>Where a <see cref="ContentPacker"/> reads and writes.</summary>
/// <param name="OutputFolder">Belongs to the packer, which deletes whatever it did not put there.</param>
/// <param name="CacheFolder">Keeps rendered pictures and sounds. Any number of working copies may share it.</param>
public sealed record PackOptions(string ContentFolder, string OutputFolder, string CacheFolder)
{
    public const string CacheVariable = "ORBELIN_PACK_CACHE";

    public static PackOptions OfCheckout => new(
        Checkout.Content,
        Path.Combine(Checkout.Artifacts, "packed"),
        Environment.GetEnvironmentVariable(CacheVariable) is { Length: > 0 } shared
            ? shared
            : Path.Combine(Checkout.Artifacts, "pack-cache"));

    /// <summary>Called before the work starts, unless nothing has changed since the last time.</summary>
    public Action? OnPacking { get; init; }

    /// <summary>Hears, once the pack is written, of what looks wrong but does not stop it.</summary>
    public Action<ContentProblem>? OnWarning { get; init; }

    /// <summary>Called from any thread, though never from two at once, as the work goes on.</summary>
    public Action<PackProgress>? OnProgress { get; init; }
}
