using System.Globalization;

namespace Extensions;

public static class CommandLineUtility
{
    /// <summary>The argument that follows the label on this process's command line.</summary>
    public static T Get<T>(string label, T defaultValue) => Get(Environment.GetCommandLineArgs(), label, defaultValue);

    internal static T Get<T>(string[] arguments, string label, T defaultValue) =>
        arguments.SkipWhile(argument => argument != label).ElementAtOrDefault(1) is { } text
            ? (T)Convert.ChangeType(text, typeof(T), CultureInfo.CurrentCulture)
            : defaultValue;
}
