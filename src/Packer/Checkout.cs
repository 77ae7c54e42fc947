/*
 * Climbs from the program's own folder to the nearest one that holds the solution file, and
 * derives the other folders from it. The search runs once and its result is kept; it throws if no
 * parent is left.
 */
namespace Packer;

/// <summary>The folders of the working copy that this program was built in.</summary>
public static class Checkout
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    public static string Artifacts => Path.Combine(Root, "artifacts");

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Orbelin.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No Orbelin working copy lies above {AppContext.BaseDirectory}.");
    }
}
