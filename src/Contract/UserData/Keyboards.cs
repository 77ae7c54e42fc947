using System.Globalization;
using System.Text;

namespace Contract;

/// <summary>
/// The keys that a text is typed with on the common layouts of other scripts and languages, written as the keys of the
/// US layout in the same places, so that a row of one ("йцукенгш", "ㅂㅈㄷㄱㅅㅛㅕㅑ", ";ςερτυθι", "azertyui") is judged
/// as the row "qwertyui" that it is, which the estimate knows.
/// </summary>
internal static class Keyboards
{
    // The rows of the US layout, of which each layout below gives the keys in the same places.
    private static readonly string[] Us = ["1234567890-", "qwertyuiop[]", "asdfghjkl;'", "zxcvbnm,./"];

    // Each layout by its rows, as Us, and then its rows with the shift key where that types other letters; a space is a
    // key that the layout leaves as it is.
    private static readonly string[][] Others =
    [
        ["           ", "йцукенгшщзхъ", "фывапролджэ", "ячсмитьбю."],
        ["           ", ";ςερτυθιοπ  ", "ασδφγηξκλ  ", "ζχψωβνμ   "],
        ["           ", "/'קראטוןםפ][", "שדגכעיחלךף,", "זסבהנמצתץ."],
        ["           ", "ضصثقفغعهخحجد", "شسيبلاتنمكط", "ئءؤر ىةوزظ"],
        [
            "           ", "ㅂㅈㄷㄱㅅㅛㅕㅑㅐㅔ  ", "ㅁㄴㅇㄹㅎㅗㅓㅏㅣ  ", "ㅋㅌㅊㅍㅠㅜㅡ   ",
            "           ", "ㅃㅉㄸㄲㅆ   ㅒㅖ  ",
        ],
        ["ㄅㄉˇˋㄓˊ˙ㄚㄞㄢㄦ", "ㄆㄊㄍㄐㄔㄗㄧㄛㄟㄣ  ", "ㄇㄋㄎㄑㄕㄘㄨㄜㄠㄤ ", "ㄈㄌㄏㄒㄖㄙㄩㄝㄡㄥ"],
        ["ぬふあうえおやゆよわほ", "たていすかんなにらせ  ", "ちとしはきくまのりれけ", "つさそひこみもねるめ"],
        ["ヌフアウエオヤユヨワホ", "タテイスカンナニラセ  ", "チトシハキクマノリレケ", "ツサソヒコミモネルメ"],
    ];

    // The layouts of Latin letters in other places, which every Latin text may have been typed on.
    private static readonly string[][] Latin =
    [
        ["           ", "azertyuiop  ", "qsdfghjklm ", "wxcvbn,;:!"],
        ["           ", "qwertzuiopü ", "asdfghjklöä", "yxcvbnm,.-"],
    ];

    // The Hangul letters in the orders of the parts of a syllable, and those that two keys type.
    private const string Leading = "ㄱㄲㄴㄷㄸㄹㅁㅂㅃㅅㅆㅇㅈㅉㅊㅋㅌㅍㅎ";
    private const string Vowels = "ㅏㅐㅑㅒㅓㅔㅕㅖㅗㅘㅙㅚㅛㅜㅝㅞㅟㅠㅡㅢㅣ";
    private const string Trailing = " ㄱㄲㄳㄴㄵㄶㄷㄹㄺㄻㄼㄽㄾㄿㅀㅁㅂㅄㅅㅆㅇㅈㅊㅋㅌㅍㅎ";
    private const string Compounds = "ㅘㅗㅏㅙㅗㅐㅚㅗㅣㅝㅜㅓㅞㅜㅔㅟㅜㅣㅢㅡㅣㄳㄱㅅㄵㄴㅈㄶㄴㅎㄺㄹㄱㄻㄹㅁㄼㄹㅂㄽㄹㅅㄾㄹㅌㄿㄹㅍㅀㄹㅎㅄㅂㅅ";

    private static readonly Dictionary<char, char>[] OtherKeys = [.. Others.Select(Keys)];
    private static readonly Dictionary<char, char>[] LatinKeys = [.. Latin.Select(Keys)];

    /// <summary>
    /// The text as typed on each layout that it may have been typed on: those of the other scripts whose letters it
    /// holds, and those of Latin letters in other places.
    /// </summary>
    public static IEnumerable<string> AsUsKeys(string text)
    {
        var typed = Letters(text);
        foreach (var keys in OtherKeys.Where(keys => typed.Any(c => c > '\u007F' && keys.ContainsKey(c))))
        {
            yield return Typed(typed, keys);
        }

        foreach (var keys in LatinKeys)
        {
            yield return Typed(typed, keys);
        }
    }

    private static Dictionary<char, char> Keys(string[] rows)
    {
        var keys = new Dictionary<char, char>();
        foreach (var (row, us) in rows.Select((row, n) => (row, Us[n % Us.Length])))
        {
            foreach (var (key, place) in row.Zip(us).Where(pair => pair.First != ' '))
            {
                keys.TryAdd(key, place);
            }
        }

        return keys;
    }

    private static string Typed(string text, Dictionary<char, char> keys)
    {
        var typed = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            typed.Append(keys.GetValueOrDefault(c, c));
        }

        return typed.ToString();
    }

    /// <summary>
    /// The letters one key at a time: in small letters, without the accents that a key of their own adds, and the
    /// Hangul syllables and doubled letters in the letters that their keys type.
    /// </summary>
    private static string Letters(string text)
    {
        var letters = new StringBuilder(text.Length);
        foreach (var c in text.ToLowerInvariant().Normalize(NormalizationForm.FormD))
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark)
            {
                continue;
            }

            var jamo = c switch
            {
                >= '\u1100' and <= '\u1112' => Leading[c - '\u1100'],
                >= '\u1161' and <= '\u1175' => Vowels[c - '\u1161'],
                >= '\u11A8' and <= '\u11C2' => Trailing[c - '\u11A8' + 1],
                _ => c,
            };
            var compound = Compounds.IndexOf(jamo, StringComparison.Ordinal);
            letters.Append(compound >= 0 && compound % 3 == 0 ? Compounds.AsSpan(compound + 1, 2) : jamo.ToString());
        }

        return letters.ToString();
    }
}
