using System.Globalization;
using MessagePack;
using MessagePack.Formatters;

namespace Modules.MessagePack;

/// <summary>Stores a date as text that is the same in any culture. One with a zone mark reads back as local.</summary>
public sealed class StringDateTimeFormatter : IMessagePackFormatter<DateTime>
{
    private const string DateTimeFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFFK";

    public static readonly StringDateTimeFormatter Instance = new();

    private StringDateTimeFormatter()
    {
    }

    public void Serialize(ref MessagePackWriter writer, DateTime value, MessagePackSerializerOptions options) =>
        writer.Write(WithHostOffset(value).ToString(DateTimeFormat, CultureInfo.InvariantCulture));

    public DateTime Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.NextMessagePackType != MessagePackType.String)
        {
            return NativeDateTimeFormatter.Instance.Deserialize(ref reader, options);
        }

        var time = DateTime.Parse(reader.ReadString()!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        return time.Kind == DateTimeKind.Utc ? Clock.ToLocal(time) : time;
    }

    // Left to itself, a local time would be marked with the zone of the process instead of the host's.
    private static IFormattable WithHostOffset(DateTime time) => time.Kind == DateTimeKind.Local
        ? new DateTimeOffset(time.Ticks, time - Clock.ToUtc(time))
        : (IFormattable)time;
}
