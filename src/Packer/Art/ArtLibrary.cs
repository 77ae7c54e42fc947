using System.Globalization;
using Engine;
using Packer.Art.Markup;

namespace Packer.Art;

/// <summary>The drawings of an art folder and the resources they make. Safe to use from several threads.</summary>
public sealed class ArtLibrary
{
    private const string PartsFolder = "parts/";
    private const string DefaultPattern = "default";
    private const int DrawingsAtOnce = 6;

    // A drawing holds its canvas, its pixels and their encoding while it is made, and every loop of a pack draws, the
    // nested ones too: drawn all at once on a machine of many cores they took gigabytes. A few keep the cores busy.
    private static readonly SemaphoreSlim Drawing = new(Math.Min(Environment.ProcessorCount, DrawingsAtOnce));

    private readonly DrawingFiles files;

    /// <exception cref="ContentException">A drawing belongs to no resource, or two claim the same place.</exception>
    public ArtLibrary(string folder)
    {
        files = new DrawingFiles(folder);
        var problems = new List<ContentProblem>();
        Sources =
        [
            .. files.List()
                .Where(file => !file.StartsWith(PartsFolder, StringComparison.Ordinal))
                .SelectMany(file => SourcesOf(file, problems))
                .GroupBy(source => source.ResourcePath)
                .Select(group => Merge([.. group], problems)),
        ];
        ContentException.ThrowIfAny(problems);
    }

    public IReadOnlyList<ArtSource> Sources { get; }

    /// <summary>The full path of every file that the source's pixels depend on, found without rendering.</summary>
    public IReadOnlyList<string> DependenciesOf(ArtSource source) =>
        [.. files.WithReferences(source.Pictures.Select(picture => picture.File)).Select(files.FullPath)];

    /// <summary>The source's pictures as the engine holds them.</summary>
    /// <exception cref="ContentException">Lists every picture that could not be drawn.</exception>
    public IReadOnlyList<Sprite> SpritesOf(ArtSource source) => InParallel(source.Pictures, picture =>
    {
        Drawing.Wait();
        try
        {
            using var image = Rasterizer.Render(files, picture);
            return image.ToSprite();
        }
        finally
        {
            Drawing.Release();
        }
    });

    /// <summary>
    /// What the pictures of a source that is shown edge to edge leave empty of their canvas. They are still packed:
    /// a strip may be meant, but it is more often a drawing that slipped off its canvas.
    /// </summary>
    public static IEnumerable<ContentProblem> CoverageWarnings(ArtSource source, IReadOnlyList<Sprite> sprites)
    {
        if (!source.FillsCanvas)
        {
            yield break;
        }

        foreach (var (picture, sprite) in source.Pictures.Zip(sprites))
        {
            using var image = sprite.Texture.Decode();
            foreach (var message in CanvasCoverage.EmptyStrips(image))
            {
                yield return new ContentProblem($"art/{picture.File}", null, null, message);
            }
        }
    }

    /// <summary>The pixels of the pictures; the caller disposes of them.</summary>
    /// <exception cref="ContentException">Lists every picture that could not be drawn.</exception>
    public IReadOnlyList<ArtImage> Render(IReadOnlyList<ArtPicture> pictures) =>
        InParallel(pictures, picture => Rasterizer.Render(files, picture));

    private static T[] InParallel<T>(IReadOnlyList<ArtPicture> pictures, Func<ArtPicture, T> render)
    {
        var results = new T[pictures.Count];
        var problems = new ContentProblem?[pictures.Count];
        Parallel.For(0, pictures.Count, index =>
        {
            try
            {
                results[index] = render(pictures[index]);
            }
            catch (ContentException error)
            {
                problems[index] = error.Problems[0];
            }
        });
        ContentException.ThrowIfAny([.. problems.OfType<ContentProblem>().Distinct()]);
        return results;
    }

    private static IEnumerable<ArtSource> SourcesOf(string file, List<ContentProblem> problems)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        var routes = ArtRoute.From(DrawingFiles.FolderOf(file));
        if (routes.Count == 0)
        {
            problems.Add(new(file, null, null, "No resource is made from this folder; docs/art.md lists them."));
        }

        foreach (var route in routes)
        {
            var pictureName = route.Kind == ArtKind.Pattern ? DefaultPattern : name;
            var picture = new ArtPicture(pictureName, file, route.View, route.Density);
            var path = string.Format(CultureInfo.InvariantCulture, route.ResourcePath, name);
            yield return new ArtSource(path, route.Kind, route.IsBuiltIn, [picture], route.FillsCanvas);
        }
    }

    private static ArtSource Merge(ArtSource[] shares, List<ContentProblem> problems)
    {
        var merged = shares[0] with { Pictures = [.. shares.SelectMany(share => share.Pictures)] };
        var first = merged.Pictures[0];
        var names = new HashSet<string>();
        foreach (var (share, picture) in shares.Zip(merged.Pictures))
        {
            if (!names.Add(picture.Name) || share.Kind != merged.Kind)
            {
                var rival = merged.Pictures.FirstOrDefault(other => other != picture && other.Name == picture.Name);
                var message = $"Its place in {merged.ResourcePath} is taken by {(rival ?? first).File}.";
                problems.Add(new(picture.File, null, null, message));
            }
        }

        return merged;
    }
}
