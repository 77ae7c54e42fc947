/*
 * Reads an encrypted key file and, if that yields a key, starts the host's crash reporter.
 * Initialize drives the sequence, and subclasses supply the folder and the decryption key and may
 * override the other steps. The static reporting methods go through Started, so they do nothing
 * until a key is held. Logged exceptions are forwarded as well once the reporter runs.
 */
using Extensions;
using Services;

namespace Modules.Bugsnag;

/// <summary>Starts the host's crash reporter with the shipped key. Without the key, reporting stays off.</summary>
public abstract class BugsnagManager<TInstance, TBugsnagType> : Singleton<TInstance>, IBugsnagManager<TBugsnagType>
    where TInstance : BugsnagManager<TInstance, TBugsnagType>
    where TBugsnagType : struct, Enum
{
    private TBugsnagType bugsnagType;
    private string? apiKey;

    /// <summary>
    /// Looked up on each call; null makes the callers' "?." skip building the report too.
    /// </summary>
    private static ICrashReporter? Started => Instance.IsEnable ? Application.GetService<ICrashReporter>() : null;

    public static void Info(string name, string message, Dictionary<string, object>? extraData) =>
        Started?.Notify(
            new CrashReport(name, message, Environment.StackTrace, Severity.Info),
            report => SetExtraMetadata(report, extraData));

    public static void Notify(Exception exception, Dictionary<string, object>? extraData, Severity severity) =>
        Started?.Notify(new CrashReport(exception, severity), report => SetExtraMetadata(report, extraData));

    public static void Breadcrumb(string message, Dictionary<string, object>? extraData) =>
        Started?.LeaveBreadcrumb(message, extraData);

    /// <summary>
    /// Meant to run once: each successful run adds another log handler through CaptureFailures.
    /// </summary>
    public async Task Initialize(TBugsnagType target)
    {
        // Set before loading, since LoadApiKey builds the file path from this field.
        bugsnagType = target;
        apiKey = await LoadApiKey();
        // IsEnable reads apiKey, so this test has to follow the assignment. In the editor it is
        // false even with a key.
        if (!IsEnable)
        {
            return;
        }

        var reporter = Application.GetService<ICrashReporter>();
        reporter.Start(SetupConfiguration() with { ApiKey = apiKey });
        reporter.AddOnError(OnErrorCallback);
        CaptureFailures(reporter);
        OnAfterStart();
    }

    /// <summary>Gives the empty text, and logs why, when the key cannot be had: the game starts all the same.</summary>
    public async Task<string?> LoadApiKey()
    {
        var filePath = PathUtility.Combine(GetFileDirectory(bugsnagType), GetApiKeyFileName(bugsnagType));
        var reason = "";
        try
        {
            // GetCryptoKey runs inside the try, so its failure is logged like a failed read, while
            // cancellation passes to the caller. A null record falls through to the log with no
            // reason added.
            if (await MessagePackFileUtility.ReadAsync<BugsnagApiKeyData>(filePath, await GetCryptoKey()) is { } record)
            {
                return record.apiKey;
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            reason = $"\n{exception.Message}";
        }

        Debug.LogError($"ApiKey load failed.\n{filePath}{reason}");
        return "";
    }

    /// <summary>
    /// Does not depend on IsEnable. A section without a label, an empty key or a null value is
    /// logged and not added; an empty string is accepted as a value.
    /// </summary>
    public void AddGlobalMetadata(Enum section, string? key, object? value)
    {
        if (section.ToLabelName() is { Length: > 0 } tab && !string.IsNullOrEmpty(key) && value != null)
        {
            // Before the start too: the reporter keeps it for the reports to come.
            Application.GetService<ICrashReporter>().AddMetadata(tab, key, value);
        }
        else
        {
            Debug.LogError("Metadata is empty.");
        }
    }

    /// <summary>
    /// Hashes the enum's full name and member, such as
    /// "Orbelin.Core.Bugsnag.BugsnagType_ProductionAndroid". Renaming the enum, its namespace or a
    /// member therefore changes the file that is looked for.
    /// </summary>
    public virtual string GetApiKeyFileName(TBugsnagType keyType) =>
        $"{typeof(TBugsnagType).FullName}_{keyType}".GetHash();

    public virtual bool IsEnable => !string.IsNullOrEmpty(apiKey) && !EngineUtility.IsEditor;

    public virtual CrashConfiguration SetupConfiguration() => new();

    public virtual void OnAfterStart()
    {
    }

    /// <summary>False drops the report.</summary>
    public virtual bool OnErrorCallback(CrashReport report) => true;

    public abstract Task<AesCryptoKey> GetCryptoKey();

    public abstract string GetFileDirectory(TBugsnagType keyType);

    public static bool SetExtraMetadata(CrashReport report, Dictionary<string, object>? extraData)
    {
        extraData?.ForEach(entry => report.AddMetadata("Extra", entry.Key, entry.Value));
        return true;
    }

    private static void CaptureFailures(ICrashReporter reporter) => Log.MessageReceived += entry =>
    {
        // Entries without an exception are ignored, so a plain error message sends no report.
        if (entry.Exception is { } exception)
        {
            reporter.Notify(new CrashReport(exception, Severity.Error));
        }
    };
}
