using Extensions;

namespace Modules.MediaMiddleware;

/// <summary>The place where an audio and video middleware would be started. The game uses none.</summary>
public sealed class MiddlewareObject : SingletonComponent<MiddlewareObject>
{
    public const string ManageObjectName = "MediaMiddleware";

    public void Initialize(string cryptoKey)
    {
    }
}
