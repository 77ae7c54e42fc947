/*
 * Checks how CsvFile reads quoted cells and counts lines, and how it refuses malformed text.
 */
using Packer.Csv;

namespace Packer.Tests.Csv;

public sealed class CsvFileTests
{
    [Fact]
    public void Quoted_cells_keep_commas_quotes_and_line_breaks_and_rows_know_their_lines()
    {
        var file = CsvFile.Parse("a.csv", "Id,Name\n1,\"Sword, \"\"old\"\"\nand bent\"\n\n2, \n");

        Assert.Equal(["Sword, \"old\"\nand bent", " "], file.Rows.Select(row => row["Name"]));
        Assert.Equal([2, 5], file.Rows.Select(row => row.Line));
    }

    [Theory]
    [InlineData("", "a.csv: The file has no header.")]
    [InlineData("Id,Name,Id\n", "a.csv, line 1, column Id: The column is listed twice.")]
    [InlineData("Id\n1\n", "a.csv, line 1, column Name: The column is missing.")]
    [InlineData("Id,Name\n1,a\n2,a,b\n", "a.csv, line 3: The row has 3 cells, but the header has 2.")]
    [InlineData("Id,Name\n1,a \"b\"\n", "a.csv, line 2, column Name: Put the cell in quotes")]
    [InlineData("Id,Name\n1,\"a\n2,b\n", "a.csv, line 2, column Name: Put the cell in quotes")]
    public void A_file_of_the_wrong_shape_is_refused_with_the_place(string text, string problem)
    {
        // Parse and Require share one assertion, since a missing column shows only once it is
        // asked for.
        var error = Assert.Throws<ContentException>(() => CsvFile.Parse("a.csv", text).Require("Id", "Name"));

        Assert.StartsWith(problem, error.Message);
    }
}
