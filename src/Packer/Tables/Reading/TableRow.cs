using Packer.Csv;

namespace Packer.Tables.Reading;

/// <summary>A record, with the line that it came from and the values of its columns.</summary>
internal sealed record TableRow(CsvRow Source, IReadOnlyList<object?> Values, object Record);
