using System.Text;

namespace Contract;

/// <summary>
/// The orders in which the scripts' letters and numerals are learnt and listed, so that a run along one ("абвгдежз",
/// "あいうえおかきく", "一二三四五六七八", "ㄱㄴㄷㄹㅁㅂㅅㅇ") is judged as the Latin run "abcdefgh" that it is as easy to
/// guess as. The Latin letters and the digits are left to the estimate, which knows their runs.
/// </summary>
internal static class Alphabets
{
    /// <summary>The fewest letters of a run, as the estimate counts its own.</summary>
    private const int ShortestRun = 3;

    private static readonly string[] Written =
    [
        "абвгдеёжзийклмнопрстуфхцчшщъыьэюя",
        "абвгдежзийклмнопрстуфхцчшщъыьэюя",
        "αβγδεζηθικλμνξοπρστυφχψω",
        "אבגדהוזחטיכלמנסעפצקרשת",
        "ابتثجحخدذرزسشصضطظعغفقكلمنهوي",
        "ابجدهوزحطيكلمنسعفصقرشتثخذضظغ",
        "あいうえおかきくけこさしすせそたちつてとなにぬねのはひふへほまみむめもやゆよらりるれろわをん",
        "アイウエオカキクケコサシスセソタチツテトナニヌネノハヒフヘホマミムメモヤユヨラリルレロワヲン",
        "いろはにほへとちりぬるをわかよたれそつねならむうゐのおくやまけふこえてあさきゆめみしゑひもせす",
        "ㄱㄴㄷㄹㅁㅂㅅㅇㅈㅊㅋㅌㅍㅎ",
        "ㅏㅑㅓㅕㅗㅛㅜㅠㅡㅣ",
        "가나다라마바사아자차카타파하",
        "영일이삼사오육칠팔구십",
        "공일이삼사오육칠팔구",
        "ㄅㄆㄇㄈㄉㄊㄋㄌㄍㄎㄏㄐㄑㄒㄓㄔㄕㄖㄗㄘㄙㄚㄛㄜㄝㄞㄟㄠㄡㄢㄣㄤㄥㄦㄧㄨㄩ",
        "〇一二三四五六七八九十",
        "零一二三四五六七八九十",
        "壹贰叁肆伍陆柒捌玖拾",
        "壹貳參肆伍陸柒捌玖拾",
        "甲乙丙丁戊己庚辛壬癸",
        "子丑寅卯辰巳午未申酉戌亥",
        "अआइईउऊऋएऐओऔ",
        "कखगघङचछजझञटठडढणतथदधनपफबभमयरलवशषसह",
    ];

    // The code is judged in the usual widths, where the Hangul letters stand apart in the forms that join into
    // syllables: each order is known in those forms too.
    private static readonly string[] Orders =
        [.. Written.SelectMany(order => new[] { order, order.Normalize(NormalizationForm.FormKC) }).Distinct()];

    /// <summary>The text with each run along an order, forwards or backwards, written as a Latin run.</summary>
    public static string InLatin(string text)
    {
        foreach (var order in Orders)
        {
            text = Runs(text, order);
        }

        return text;
    }

    private static string Runs(string text, string order)
    {
        var latin = new StringBuilder(text.Length);
        for (var at = 0; at < text.Length;)
        {
            var (length, step) = RunAt(text, at, order);
            if (length < ShortestRun)
            {
                latin.Append(text[at]);
                at++;
                continue;
            }

            for (var n = 0; n < length; n++)
            {
                latin.Append((char)('a' + ((step > 0 ? n : length - 1 - n) % 26)));
            }

            at += length;
        }

        return latin.ToString();
    }

    /// <returns>How many characters from <paramref name="at"/> on go along the order, one step at a time, and which
    /// way.</returns>
    private static (int Length, int Step) RunAt(string text, int at, string order)
    {
        var first = order.IndexOf(text[at], StringComparison.Ordinal);
        var second = first < 0 || at + 1 >= text.Length ? -1 : order.IndexOf(text[at + 1], StringComparison.Ordinal);
        var step = second < 0 ? 0 : second - first;
        if (step is not (1 or -1))
        {
            return (1, 1);
        }

        var length = 2;
        while (at + length < text.Length
            && order.IndexOf(text[at + length], StringComparison.Ordinal) == first + (length * step))
        {
            length++;
        }

        return (length, step);
    }
}
