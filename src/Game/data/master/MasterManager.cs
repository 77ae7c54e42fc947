using Extensions;

namespace Modules.Master;

/// <summary>Keeps the registered tables, installs their files and loads them.</summary>
public sealed partial class MasterManager : Singleton<MasterManager>
{
    public const string ConsoleEventName = "Master";
    public const string MasterFileExtension = ".master";
    public const string MasterSuffix = "Master";

    public static readonly Color ConsoleEventColor = new(0.45f, 0.45f, 0.85f);

    private readonly List<IMaster> masters = [];

    private MasterManager()
    {
    }

    public IReadOnlyList<IMaster> Masters => masters;

    public static string DeleteMasterSuffix(string name) =>
        name.EndsWith(MasterSuffix, StringComparison.Ordinal) ? name[..^MasterSuffix.Length] : name;

    public void Register(IMaster master)
    {
        if (!masters.Contains(master))
        {
            masters.Add(master);
        }
    }

    public void Remove(IMaster master) => masters.Remove(master);

    internal static void Trace(string message, LogType logType = LogType.Log)
    {
        if (Application.IsDebugBuild)
        {
            Log.Write(logType, $"[{ConsoleEventName}] {message}");
        }
    }
}
