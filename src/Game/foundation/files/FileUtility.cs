namespace Extensions;

public static class FileUtility
{
    /// <summary>Whether the file exists and somebody else keeps others from opening it.</summary>
    public static bool IsFileLocked(string filePath)
    {
        try
        {
            File.OpenHandle(filePath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            return false;
        }
        catch (Exception error)
        {
            return error is IOException and not (FileNotFoundException or DirectoryNotFoundException)
                && File.Exists(filePath);
        }
    }

    /// <summary>The SHA-256 digest as 64 lower-case hexadecimal digits.</summary>
    public static string GetHash(string path)
    {
        using var file = File.OpenRead(path);
        return file.CalcSHA256();
    }

    /// <summary>The CRC-32 as 8 lower-case hexadecimal digits.</summary>
    public static string GetCRC(string path)
    {
        using var file = File.OpenRead(path);
        using var crc = new CRC32();
        return Convert.ToHexStringLower(crc.ComputeHash(file));
    }
}
