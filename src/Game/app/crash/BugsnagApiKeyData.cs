using MessagePack;

namespace Modules.Bugsnag;

/// <summary>The key of the crash-reporting service, shipped in an encrypted file.</summary>
[MessagePackObject(true)]
public sealed class BugsnagApiKeyData
{
    public string? apiKey;
}
