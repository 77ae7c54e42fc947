using System.Runtime.CompilerServices;

namespace Orbelin.Client.Master;

public static class RecordExtensions
{
    /// <summary>For a record that the tables must have: its absence is a fault of the data.</summary>
    public static T OrThrow<T>(this T? record, [CallerArgumentExpression(nameof(record))] string? lookup = null)
        where T : class =>
        record ?? throw new InvalidDataException($"Master record not found: {lookup}");
}
