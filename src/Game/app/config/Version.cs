using System.Globalization;

namespace Orbelin.Core;

/// <summary>The version of the game, and of the terms that the player must have accepted.</summary>
public sealed record Version : IAsset<Version>
{
    public const string AssetPath = "Version";

    public static Version Instance =>
        BuiltInResources.Load<Version>(AssetPath) ?? throw new FileNotFoundException("The version is not packed.");

    public string AndroidAppVersion { get; init; } = "";

    public string IOSAppVersion { get; init; } = "";

    public int BuildNumber { get; set; } = 1;

    public string BranchName { get; set; } = "";

    public string DevelopVersion { get; init; } = "";

    public uint ServiceConfirmVersion { get; init; } = 1;

    /// <exception cref="FormatException">It is not three numbers with dots between them.</exception>
    public string ApplicationVersion => CheckVersionCode(AndroidAppVersion, 3);

    public static Version Read(BinaryReader reader) => new()
    {
        AndroidAppVersion = reader.ReadString(),
        IOSAppVersion = reader.ReadString(),
        BuildNumber = reader.ReadInt32(),
        BranchName = reader.ReadString(),
        DevelopVersion = reader.ReadString(),
        ServiceConfirmVersion = reader.ReadUInt32(),
    };

    public void Write(BinaryWriter writer)
    {
        writer.Write(AndroidAppVersion);
        writer.Write(IOSAppVersion);
        writer.Write(BuildNumber);
        writer.Write(BranchName);
        writer.Write(DevelopVersion);
        writer.Write(ServiceConfirmVersion);
    }

    private static string CheckVersionCode(string version, int partCount)
    {
        var numbers = Array.ConvertAll(version.Split('.'), part => int.Parse(part, CultureInfo.InvariantCulture));
        return numbers.Length == partCount ? version : throw new FormatException("バージョンの指定が正しくありません");
    }
}
