/*
 * Writes the key files from the shipped setting twice to see that they agree, and damages a copy
 * of the setting in memory to see the faults reported together.
 */
using Engine.Testing;
using Extensions;
using Packer.Csv;
using Packer.Keys;

namespace Packer.Tests.Keys;

public sealed class ShippedKeysTests
{
    [Fact]
    public void Key_files_come_out_the_same_every_time()
    {
        var first = WriteKeyFiles();

        // The count keeps two empty results from passing as equal.
        Assert.Equal(7, first.Length);
        Assert.Equal(first, WriteKeyFiles());
    }

    [Fact]
    public void Every_fault_of_the_setting_is_named()
    {
        var lines = File.ReadAllLines(Path.Combine(Checkout.Content, "settings/keys.csv"));
        lines[1] = lines[1][..^1];
        // This one edit causes two faults: an unknown type, and no row left for LocalData.
        lines[2] = "Local" + lines[2];

        var error = Assert.Throws<ContentException>(
            () => new ShippedKeys(CsvFile.Parse("keys.csv", string.Join('\n', lines))));

        Assert.Equal(
            [
                "keys.csv, line 2, column Iv: It must be 16 ASCII characters.",
                "keys.csv, line 3, column Type: There is no key type \"LocalLocalData\".",
                "keys.csv, column Type: LocalData needs exactly one row.",
            ],
            error.Problems.Select(problem => problem.ToString()));
    }

    private static string[] WriteKeyFiles()
    {
        using var folder = new TemporaryFolder();
        ShippedKeys.Read(Checkout.Content).WriteKeyFiles(folder.Path);
        // Files are sorted first because the system promises no order.
        return [.. Directory.GetFiles(folder.Combine("Files")).Order().Select(FileUtility.GetHash)];
    }
}
