using System.Runtime.InteropServices;

namespace Game.Testing.Texts;

/// <summary>
/// Where words begin and end, by the system's ICU word break iterator: its dictionaries divide Japanese and Chinese,
/// which write no spaces, into words. .NET itself loads the same library for its globalisation.
/// </summary>
public static class WordBreaks
{
    private const int WordKind = 1;
    private const int Done = -1;

    private static readonly Lazy<Icu> Library = new(Icu.Load);

    private delegate IntPtr Open(
        int kind,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string locale,
        IntPtr text,
        int length,
        ref int status);

    private delegate int Step(IntPtr iterator);

    private delegate void Close(IntPtr iterator);

    /// <summary>The offsets in the text at which a word begins or ends, its start and end among them.</summary>
    /// <param name="locale">As ICU names it: ja, zh_Hant, zh_Hans, en.</param>
    public static IReadOnlySet<int> Of(string text, string locale)
    {
        var icu = Library.Value;
        var status = 0;

        // The iterator reads the text where it lies for as long as it lives, so the text is copied where none moves it.
        var characters = Marshal.StringToHGlobalUni(text);
        var iterator = icu.Open(WordKind, locale, characters, text.Length, ref status);
        try
        {
            if (status > 0 || iterator == IntPtr.Zero)
            {
                throw new InvalidOperationException($"ICU could not break {locale} into words ({status}).");
            }

            var breaks = new HashSet<int>();
            for (var offset = icu.First(iterator); offset != Done; offset = icu.Next(iterator))
            {
                breaks.Add(offset);
            }

            return breaks;
        }
        finally
        {
            if (iterator != IntPtr.Zero)
            {
                icu.Close(iterator);
            }

            Marshal.FreeHGlobal(characters);
        }
    }

    private sealed record Icu(Open Open, Step First, Step Next, Close Close)
    {
        // The library's file and its functions both carry its major version; a build may also leave the suffix off.
        public static Icu Load()
        {
            foreach (var version in Enumerable.Range(50, 50).Reverse().Select(number => $"{number}").Append(""))
            {
                var file = version.Length > 0 ? $"libicuuc.so.{version}" : "libicuuc.so";
                if (!NativeLibrary.TryLoad(file, out var library))
                {
                    continue;
                }

                var suffix = version.Length > 0 ? $"_{version}" : "";
                if (NativeLibrary.TryGetExport(library, $"ubrk_open{suffix}", out var open))
                {
                    return new Icu(
                        Marshal.GetDelegateForFunctionPointer<Open>(open),
                        Function<Step>(library, $"ubrk_first{suffix}"),
                        Function<Step>(library, $"ubrk_next{suffix}"),
                        Function<Close>(library, $"ubrk_close{suffix}"));
                }
            }

            throw new InvalidOperationException("No ICU library (libicuuc) was found; .NET needs it as well.");
        }

        private static T Function<T>(IntPtr library, string name)
            where T : Delegate =>
            Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));
    }
}
