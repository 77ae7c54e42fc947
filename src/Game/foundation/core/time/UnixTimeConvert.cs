namespace Extensions;

/// <summary>The unit of a Unix time.</summary>
public enum UnixTimeConvert
{
    Milliseconds,
    Seconds,
    Minutes,
}
