using Extensions;

namespace Modules.Bugsnag;

/// <summary>The tabs of a report's metadata.</summary>
public enum Section
{
    [Label("app", 0)]
    App,

    [Label("device", 0)]
    Device,

    [Label("user", 0)]
    User,
}
