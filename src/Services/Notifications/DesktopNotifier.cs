/*
 * Picks a command for the system, PowerShell on Windows, osascript on macOS and notify-send
 * elsewhere, and starts it without waiting for it to end. Title and text go as environment
 * variables or separate arguments, so quotes in them cannot change the script.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Services;

/// <summary>Shows a notification through the desktop's own tool. The texts travel as data, never as script.</summary>
public static class DesktopNotifier
{
    private const string AppleScript =
        "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    /// <summary>
    /// The balloon belongs to the tray icon, so the script stays alive for ten seconds before it
    /// disposes the icon; leaving sooner would take the balloon away.
    /// </summary>
    private const string PowerShellScript = """
        Add-Type -AssemblyName System.Windows.Forms, System.Drawing
        $tray = New-Object System.Windows.Forms.NotifyIcon
        $tray.Icon = [System.Drawing.SystemIcons]::Information
        $tray.Visible = $true
        $tray.ShowBalloonTip(10000, $env:NOTICE_TITLE, $env:NOTICE_TEXT, 'None')
        Start-Sleep 10
        $tray.Dispose()
        """;

    public static void Show(Notification notification, NotificationChannel channel)
    {
        try
        {
            // Disposing releases only this process's handle; the tool runs on.
            Process.Start(CommandFor(notification, channel))?.Dispose();
        }
        catch (Win32Exception)
        {
            // A desktop without the tool shows no notifications.
        }
    }

    private static ProcessStartInfo CommandFor(Notification notification, NotificationChannel channel)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo("powershell", ["-NoProfile", "-Command", PowerShellScript])
            {
                CreateNoWindow = true,
                Environment = { ["NOTICE_TITLE"] = notification.Title, ["NOTICE_TEXT"] = notification.Text },
            };
        }

        // Only notify-send is told the urgency. Every importance but Low becomes normal, including
        // None, which an unregistered channel has.
        var urgency = channel.Importance == NotificationImportance.Low ? "low" : "normal";
        // The "--" ends the options, so a title that begins with a dash is still read as text.
        return OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", ["-e", AppleScript, "--", notification.Title, notification.Text])
            : new ProcessStartInfo("notify-send", ["-u", urgency, "--", notification.Title, notification.Text]);
    }
}
