using System.Text.RegularExpressions;

namespace Modules.TextData;

/// <summary>
/// Korean particles that follow a filled placeholder. A Korean text writes the pair, 을(를), 이(가), 은(는), 과(와) or
/// (으)로, after a placeholder; once the placeholder is filled, the pair becomes the one particle that the word in
/// front takes: 검을, 활을, 방패를; 1권을, 2개를; 궁수로, 활로, 검으로. The game's own Latin tokens are read as they are
/// said (MAX 맥스, Lv 레벨). In front of any other word that is not Hangul and not a number, a foreign name for one, the
/// pair stays as written, which every Korean reader knows.
/// </summary>
public static partial class KoreanParticles
{
    private const char FirstSyllable = '\uAC00';
    private const char LastSyllable = '\uD7A3';
    private const int Finals = 28;
    private const int FinalRieul = 8;

    // How a number ends when it is read aloud: the digit, or else the unit after the last digit that is not zero.
    private static readonly Final[] DigitFinals =
    [
        Final.Other, Final.Rieul, Final.None, Final.Other, Final.None,
        Final.None, Final.Other, Final.Rieul, Final.Rieul, Final.None,
    ];

    // 십, 백, 천; then 만, 억, 조, 경 for each group of four zeros.
    private static readonly Final[] SmallUnitFinals = [Final.Other, Final.Other, Final.Other];
    private static readonly Final[] LargeUnitFinals = [Final.Other, Final.Other, Final.None, Final.Other];

    // The Latin tokens that the game writes itself, as a Korean reader says them.
    private static readonly Dictionary<string, string> LatinReadings = new(StringComparer.Ordinal)
    {
        ["MAX"] = "맥스",
        ["HP"] = "에이치피",
        ["MP"] = "엠피",
        ["ID"] = "아이디",
        ["Lv"] = "레벨",
    };

    /// <summary>What ends the syllable in front of a particle.</summary>
    public enum Final
    {
        /// <summary>A vowel: 를, 가, 는, 와, 로.</summary>
        None,

        /// <summary>ㄹ: 을, 이, 은, 과, but 로.</summary>
        Rieul,

        /// <summary>Any other final consonant: 을, 이, 은, 과, 으로.</summary>
        Other,
    }

    /// <summary>The text with every pair resolved for the word in front of it.</summary>
    public static string Resolve(string text) =>
        text.Contains(')') ? Pair().Replace(text, pair => Choose(text, pair)) : text;

    /// <summary>
    /// The fault of a Korean text in which a particle that depends on the word in front is fixed where it cannot be,
    /// right after a placeholder (with or without a particle after it), is wrong for the number or counter in front,
    /// or is a pair written the wrong way round; null for a sound text.
    /// </summary>
    public static string? FindFault(string text)
    {
        foreach (Match match in Fixed().Matches(text))
        {
            var (counter, particle) = (match.Groups["counter"], match.Groups["particle"].Value);
            if (!counter.Success && match.Groups["placeholder"].Success)
            {
                return $"\"{match.Value}\" fixes the particle after a placeholder; write the pair {PairOf(particle)}.";
            }

            var final = counter.Success ? FinalOf(counter.Value[0]) : FinalOfNumber(match.Groups["number"].Value);
            var right = ParticleFor(particle, final!.Value);
            var reversed = match.Groups["reversed"];
            if (right != particle || reversed.Success)
            {
                return $"\"{match.Value}\" takes {right}, not {particle}{reversed.Value}.";
            }
        }

        return null;
    }

    /// <summary>What ends a syllable, or null for a character that is not a Hangul syllable.</summary>
    public static Final? FinalOf(char syllable)
    {
        if (syllable is < FirstSyllable or > LastSyllable)
        {
            return null;
        }

        return ((syllable - FirstSyllable) % Finals) switch
        {
            0 => Final.None,
            FinalRieul => Final.Rieul,
            _ => Final.Other,
        };
    }

    /// <summary>How a number of digits, which may be grouped, ends when it is read: 1 일, 10 십, 20000 이만.</summary>
    public static Final FinalOfNumber(string digits)
    {
        var number = digits.Where(char.IsAsciiDigit).ToArray();
        var zeros = number.Reverse().TakeWhile(digit => digit == '0').Count();
        if (zeros == number.Length)
        {
            return DigitFinals[0];
        }

        var (group, place) = Math.DivRem(zeros, 4);
        return group > 0
            ? LargeUnitFinals[Math.Min(group, LargeUnitFinals.Length) - 1]
            : place > 0 ? SmallUnitFinals[place - 1] : DigitFinals[number[^1] - '0'];
    }

    private static string Choose(string text, Match pair)
    {
        var final = FinalInFront(text, pair.Index);
        var particle = pair.Groups["consonant"].Value is "으" ? "으로" : pair.Groups["consonant"].Value;
        return final is { } known ? ParticleFor(particle, known) : pair.Value;
    }

    // The word in front is read through the tags and closing marks that end it: <color=…>검</color>을(를).
    private static Final? FinalInFront(string text, int end)
    {
        var before = Front().Match(text[..end]);
        if (!before.Success)
        {
            return null;
        }

        var (number, latin) = (before.Groups["number"], before.Groups["latin"]);
        return number.Success ? FinalOfNumber(number.Value)
            : latin.Success ? FinalOf(LatinReadings[latin.Value][^1])
            : FinalOf(before.Groups["syllable"].Value[0]);
    }

    private static string ParticleFor(string particle, Final final) => (particle, final) switch
    {
        ("을" or "를", Final.None) => "를",
        ("을" or "를", _) => "을",
        ("이" or "가", Final.None) => "가",
        ("이" or "가", _) => "이",
        ("은" or "는", Final.None) => "는",
        ("은" or "는", _) => "은",
        ("과" or "와", Final.None) => "와",
        ("과" or "와", _) => "과",
        ("으로" or "로", Final.Other) => "으로",
        ("으로" or "로", _) => "로",
        _ => particle,
    };

    private static string PairOf(string particle) => particle switch
    {
        "을" or "를" => "을(를)",
        "이" or "가" => "이(가)",
        "은" or "는" => "은(는)",
        "과" or "와" => "과(와)",
        _ => "(으)로",
    };

    [GeneratedRegex(@"(?<consonant>을|이|은|과)\((?:를|가|는|와)\)|\((?<consonant>으)\)로")]
    private static partial Regex Pair();

    [GeneratedRegex(
        @"(?:(?<number>\d(?:[\d,\u00A0]*\d)?)|(?<syllable>[\uAC00-\uD7A3])|(?:^|[^A-Za-z])(?<latin>MAX|HP|MP|ID|Lv))" +
        @"(?:</[^>]*>|[」』""'’”)\]])*$",
        RegexOptions.RightToLeft)]
    private static partial Regex Front();

    // A particle at the end of a word, after a placeholder or a number, with or without a counter between: on its own,
    // with a particle that adds to it (로도, 과의), or as a pair written the wrong way round (를(을)), which never
    // resolves.
    [GeneratedRegex(
        @"(?:(?<placeholder>\{\d+(?:[,:][^}]*)?\})|(?<number>\d(?:[\d,]*\d)?))(?<counter>(?!으)[\uAC00-\uD7A3])?" +
        @"(?:(?<particle>을|를|이|가|은|는|과|와|으로|로)(?<reversed>\((?:을|이|은|과|으로)\))" +
        @"|(?<particle>을|를|이|가|은|는)|(?<particle>과|와|으로|로)(?:도|만|는|의|서|써|부터)?)" +
        @"(?=$|\s|\\n|[.,!?:;…)」』<])")]
    private static partial Regex Fixed();
}
