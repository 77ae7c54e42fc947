/*
 * Carries the version details as a binary asset: Read and Write share one field order, and
 * Instance loads the copy at AssetPath. ApplicationVersion passes the Android version text through
 * CheckVersionCode each time it is read, so a malformed text fails there and not while loading.
 * The build number and branch name can be changed after loading; the other values are fixed at
 * creation.
 */
using System.Globalization;

namespace Orbelin.Core;

/// <summary>The version of the game, and of the terms that the player must have accepted.</summary>
public sealed record Version : IAsset<Version>
{
    public const string AssetPath = "Version";

    private readonly string androidAppVersion = "";
    private readonly string iOSAppVersion = "";
    /// <summary>
    /// This and the branch name are settable, and a record compares and hashes by its fields, so
    /// setting either changes the hash code of an instance already used as a key.
    /// </summary>
    private int buildNumber = 1;
    private string branchName = "";
    private readonly string developVersion = "";
    private readonly uint serviceConfirmVersion = 1;

    /// <summary>Null when the resource is missing.</summary>
    public static Version? Instance => BuiltInResources.Load<Version>(AssetPath);

    internal string AndroidAppVersion
    {
        get => androidAppVersion;
        init => androidAppVersion = value;
    }

    internal string IOSAppVersion
    {
        get => iOSAppVersion;
        init => iOSAppVersion = value;
    }

    public int BuildNumber
    {
        get => buildNumber;
        set => buildNumber = value;
    }

    public string BranchName
    {
        get => branchName;
        set => branchName = value;
    }

    internal string DevelopVersion
    {
        get => developVersion;
        init => developVersion = value;
    }

    public uint ServiceConfirmVersion
    {
        get => serviceConfirmVersion;
        init => serviceConfirmVersion = value;
    }

    /// <exception cref="FormatException">It is not three numbers with dots between them.</exception>
    public string ApplicationVersion => CheckVersionCode(androidAppVersion, 3);

    /// <summary>
    /// Values are taken in the order of these lines, which must match Write. The integer types
    /// matter too: the build number is signed, the last value unsigned.
    /// </summary>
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

    /// <summary>
    /// Returns the text as it was given, not rebuilt from the numbers: with partCount 3, "1.02.3"
    /// stays "1.02.3", while "1.2" has two parts and throws.
    /// </summary>
    private static string CheckVersionCode(string version, int partCount)
    {
        // A part that is not a number throws FormatException from the parse, before the count is
        // checked; one too large for an int throws OverflowException.
        var numbers = Array.ConvertAll(version.Split('.'), part => int.Parse(part, CultureInfo.InvariantCulture));
        return numbers.Length == partCount ? version : throw new FormatException("バージョンの指定が正しくありません");
    }
}
