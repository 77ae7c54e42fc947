using Extensions;
using Services;

namespace Modules.Bugsnag;

public static class IEventExtensions
{
    /// <summary>Adds an entry under the tab that the section's label names.</summary>
    public static void AddMetadata(this CrashReport report, Enum section, string key, object value) =>
        report.AddMetadata(
            section.ToLabelName() is { Length: > 0 } tab
                ? tab
                : throw new ArgumentException("section has not LabelName"),
            key,
            value);
}
