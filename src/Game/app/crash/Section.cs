using Extensions;

namespace Modules.Bugsnag;

/// <summary>The tabs of a report's metadata.</summary>
public enum Section
{
    [Label("app")]
    App,

    [Label("device")]
    Device,

    [Label("user")]
    User,
}
