using System.Diagnostics;
using Constants;
using Engine.Testing;
using Game.Testing;
using Modules.LocalData;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;

namespace Dev.Faults;

/// <summary>
/// Puts the profile's private folder on a small disk of its own, fills that disk and then makes it read-only while the
/// game runs: a save that cannot be written leaves the old one, and what was earned meanwhile is saved once it can be.
/// </summary>
internal sealed class DiskTrouble
{
    private readonly FaultReport report = new("disk");
    private int refusedSaves;
    private int resumedSaves;

    public FaultReport Run()
    {
        try
        {
            OwnThread.Run(Play);
        }
        catch (Exception error)
        {
            report.Fault($"The run broke off: {error}");
        }

        report.Count($"{refusedSaves} saves refused by a full or read-only disk, {resumedSaves} later saves written");
        return report;
    }

    /// <summary>Runs a command of the system, and throws with what it said if it fails.</summary>
    internal static void Shell(params string[] command)
    {
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{string.Join(' ', command)} failed: {errors}");
        }
    }

    private static ulong Gold => UserResourceModel.Instance.Gold;

    private static void Earn(ulong gold)
    {
        UserContentsManager.Instance.Add(ContentType.Gold, ItemConstants.GoldId, (uint)gold);
        SaveDataManager.Save();
    }

    private void Play()
    {
        using var game = TestGame.Start(Players.MidGame);
        var host = game.Host;
        var disk = host.Folders.Private;
        var saveFile = LocalDataManager.Instance.GetFilePath<SaveData>();
        var side = disk + ".outside";
        Directory.Move(disk, side);
        Directory.CreateDirectory(disk);
        Shell("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", disk);
        try
        {
            Shell("cp", "-a", $"{side}/.", disk);
            var expected = Gold;

            // Full: the save is refused and the old file stands; the next save, with room again, has both earnings.
            Fill(disk);
            expected += 777;
            Refused(game, saveFile, () => Earn(777), "full");
            File.Delete(Path.Combine(disk, "filler"));
            expected += 1;
            Written(game, saveFile, () => Earn(1), "after the disk was emptied");

            // Read-only: the same.
            Shell("mount", "-o", "remount,ro", disk);
            expected += 555;
            Refused(game, saveFile, () => Earn(555), "read-only");
            Shell("mount", "-o", "remount,rw", disk);
            expected += 1;
            Written(game, saveFile, () => Earn(1), "after the disk could be written again");

            // Full again, and the game is closed once there is room, with nothing more earned in between.
            Fill(disk);
            expected += 333;
            Refused(game, saveFile, () => Earn(333), "full");
            File.Delete(Path.Combine(disk, "filler"));
            host.ToleratesErrors = true;
            game.Restart();
            if (Gold != expected)
            {
                report.Fault($"After a save refused by a full disk and a quit with room again, the game has {Gold} "
                    + $"gold, not {expected}: what was earned while the disk was full is lost");
            }
        }
        catch (Exception error)
        {
            report.Fault($"The run broke off: {error}");
        }
        finally
        {
            try
            {
                host.ToleratesErrors = true;
                host.Quit();
            }
            finally
            {
                Shell("umount", disk);
                Directory.Delete(disk);
                Directory.Move(side, disk);
            }
        }
    }

    private static void Fill(string disk)
    {
        using var filler = new FileStream(
            Path.Combine(disk, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[64 * 1024];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full, but small writes may still fit in the last block: fill those too.
            for (var byteLeft = 0; byteLeft < block.Length; byteLeft++)
            {
                try
                {
                    filler.Write(block.AsSpan(0, 1));
                }
                catch (IOException)
                {
                    break;
                }
            }
        }
    }

    private void Refused(TestGame game, string saveFile, Action change, string state)
    {
        var before = File.ReadAllBytes(saveFile);
        try
        {
            game.Host.ExpectErrors(() =>
            {
                change();
                game.Host.Step(3);
            });
            refusedSaves++;
        }
        catch (TestFailure)
        {
            report.Fault($"A save on a {state} disk logged no error");
        }

        if (!File.ReadAllBytes(saveFile).AsSpan().SequenceEqual(before))
        {
            report.Fault($"A save on a {state} disk changed the old save");
        }

        if (Directory.EnumerateFiles(Path.GetDirectoryName(saveFile)!, "*.tmp").Any())
        {
            report.Fault($"A save on a {state} disk left a part-written file behind");
        }
    }

    private void Written(TestGame game, string saveFile, Action change, string state)
    {
        var before = File.ReadAllBytes(saveFile);
        try
        {
            change();
            game.Host.Step(3);
        }
        catch (TestFailure failure)
        {
            report.Fault($"Saving {state} failed: {failure.Message.Split('\n')[0]}");
            return;
        }

        if (File.ReadAllBytes(saveFile).AsSpan().SequenceEqual(before))
        {
            report.Fault($"Nothing was saved {state}");
            return;
        }

        resumedSaves++;
    }
}
