namespace Orbelin.Core.Bugsnag;

/// <summary>Where crash reports go. Each target has a key file of its own.</summary>
public enum BugsnagType
{
    DevAndroid,
    DevIOS,
    ProductionAndroid,
    ProductionIOS,
}
