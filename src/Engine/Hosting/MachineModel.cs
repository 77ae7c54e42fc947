/*
 * Read picks one source by operating system: firmware tables or the device tree on Linux, sysctl
 * on macOS, the registry on Windows. The listed exceptions, and any other system, end as an empty
 * string. Nothing is cached, so each call asks the system again.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>The model name that the computer gives itself, as its maker wrote it; empty where it tells none.</summary>
public static class MachineModel
{
    private const string FirmwareFolder = "/sys/devices/virtual/dmi/id";

    public static string Read()
    {
        try
        {
            return (OperatingSystem.IsLinux() ? OfLinux()
                : OperatingSystem.IsMacOS() ? OfMac()
                : OperatingSystem.IsWindows() ? OfWindows()
                : "").Trim();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or DllNotFoundException
            or EntryPointNotFoundException)
        {
            return "";
        }
    }

    private static string OfLinux()
    {
        var named = Joined(ReadText($"{FirmwareFolder}/sys_vendor"), ReadText($"{FirmwareFolder}/product_name"));

        // Boards without firmware tables, as most single-board computers are, name themselves in the device tree.
        return named.Length > 0 ? named : ReadText("/proc/device-tree/model").TrimEnd('\0');
    }

    private static string OfMac()
    {
        var size = (nint)0;
        // Called without a buffer, sysctl only reports the length, which counts the closing NUL; a
        // size of 1 is therefore an empty name.
        if (SystemControl("hw.model", null, ref size, 0, 0) != 0 || size <= 1)
        {
            return "";
        }

        var name = new byte[size];
        // The last byte is the NUL and is left out: a name of 7 characters fills 8 bytes, of which
        // 7 are decoded.
        return SystemControl("hw.model", name, ref size, 0, 0) == 0
            ? Encoding.UTF8.GetString(name, 0, (int)size - 1)
            : "";
    }

    private static string OfWindows()
    {
        if (!OperatingSystem.IsWindows())
        {
            return "";
        }

        using var bios = Microsoft.Win32.Registry.LocalMachine.OpenSubKey(@"HARDWARE\DESCRIPTION\System\BIOS");
        // A missing key, a missing value or one that is not a string each count as an empty part.
        return Joined(
            bios?.GetValue("SystemManufacturer") as string ?? "",
            bios?.GetValue("SystemProductName") as string ?? "");
    }

    private static string ReadText(string path) => File.Exists(path) ? File.ReadAllText(path).Trim() : "";

    /// <summary>
    /// Empty parts go before the join, so a lone product name gets no leading space, and two empty
    /// parts give an empty string.
    /// </summary>
    private static string Joined(string maker, string product) =>
        string.Join(' ', new[] { maker.Trim(), product.Trim() }.Where(part => part.Length > 0));

    [DllImport("libc", EntryPoint = "sysctlbyname")]
    private static extern int SystemControl(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        byte[]? value,
        ref nint size,
        nint newValue,
        nint newSize);
}
