using System.Globalization;

namespace Modules.BehaviorControl;

/// <summary>The parameter texts of an action, a target selection or a condition.</summary>
public sealed class Parameter(string[] contents, Action<string>? onError)
{
    /// <summary>A malformed text is reported and gives the default; a missing one is the caller's error.</summary>
    public T? Get<T>(int index)
    {
        var text = contents.ElementAtOrDefault(index);
        if (string.IsNullOrEmpty(text))
        {
            throw new ArgumentException();
        }

        try
        {
            return (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (FormatException error)
        {
            onError?.Invoke($"型変換に失敗しました。\n{error.Message}");
            return default;
        }
    }
}
