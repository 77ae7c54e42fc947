namespace Modules.LocalData;

public static class LocalDataExtension
{
    /// <summary>Writes the record at the end of this frame, once however often it is asked for.</summary>
    public static void Save<T>(this T? data)
        where T : class, ILocalData => LocalDataManager.Save(data, immediate: false);
}
