using Extensions;
using Modules.Performance;

namespace Modules.Master;

/// <summary>A table as the <see cref="MasterManager"/> drives it. A step that fails does not throw.</summary>
public interface IMaster
{
    void Delete();

    /// <summary>Replaces the installed file with a download.</summary>
    Task<MasterStepResult> Update(
        string masterVersion, FunctionFrameLimiter frameCallLimiter, CancellationToken cancelToken);

    /// <summary>Does on the main thread what must be done before <see cref="Load"/>.</summary>
    Task<MasterStepResult> Prepare(CancellationToken cancelToken);

    /// <summary>Reads the records on a pool thread.</summary>
    /// <param name="cleanOnError">Whether a failure uninstalls the file, so that the next update fetches it.</param>
    /// <param name="configureAwait">Whether the step returns to the caller's thread for its clean-up.</param>
    Task<MasterStepResult> Load(
        AesCryptoKey? cryptoKey, bool cleanOnError, bool configureAwait, CancellationToken cancelToken);

    /// <summary>Builds the lookups over the loaded records.</summary>
    MasterStepResult Setup();
}
