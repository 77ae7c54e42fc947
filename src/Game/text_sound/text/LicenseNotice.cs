namespace Modules.TextData;

/// <summary>The notices of the software that the game is built with. They are the same in every language.</summary>
public static class LicenseNotice
{
    public static string Read()
    {
        using var reader = new StreamReader(typeof(LicenseNotice).Assembly.GetManifestResourceStream("licenses.txt")!);
        return reader.ReadToEnd();
    }
}
