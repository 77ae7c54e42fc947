using Constants;
using Game.Testing.Texts;

namespace Game.Tests.TextSound;

/// <summary>The rules of the line break check, each on lines broken by hand: "/" marks where a line breaks.</summary>
public sealed class LineBreakRulesTests
{
    public static TheoryData<Language, string, bool> Breaks => new()
    {
        // A particle or the copula at a line's start, after its noun or after a closing bracket.
        { Language.Japanese, "今日は紹介状を使いましょう。紹介状/は「チケット」のタブにあります。", true },
        { Language.Japanese, "紹介状を1枚、帳簿/にはさんでおいたんです。", true },
        { Language.Japanese, "素材はクエストで集めます。足りない分/は、ゴールドで買えることもあります。", true },
        { Language.Japanese, "いよいよお仕事です。「クエスト」/を開きましょう。", true },
        { Language.Japanese, "ここがショップです。たいていの/物はそろいます。", false },
        { Language.Japanese, "いよいよお仕事です。/「クエスト」を/開きましょう。", false },
        { Language.Japanese, "仲間になった冒険者は、/のぞいてみてください。", false },
        { Language.Japanese, "コピーを取り寄せられるアカウントが/分かりません。", false },

        { Language.SimplifiedChinese, "把它们带回家，就是我们/的工作。", true },
        { Language.SimplifiedChinese, "把它们带回家，/就是我们的工作。", false },

        // A determiner at a line's end, apart from its noun; the same word ending a sentence is not one.
        { Language.Korean, "증축할 때마다 새/ 상한만큼의 양이 지금 양에 더해져요.", true },
        { Language.Korean, "동료가 된 모험가는 모두 한/ 번씩 여기서 볼 수 있어요.", true },
        { Language.Korean, "증축할 때마다/ 새 상한만큼의 양이 지금 양에 더해져요.", false },
        { Language.Korean, "알겠어요, 네./ 마스터님 곧 준비할게요.", false },
        { Language.Korean, "여기서는 골드로 시설을 지을 /수 있어요.", true },
        { Language.Korean, "여기서는 골드로 /시설을 지을 수 있어요.", false },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_break_is_judged_as_a_reader_would(Language language, string broken, bool isFault)
    {
        var starts = new List<int>();
        var text = "";
        foreach (var part in broken.Split('/'))
        {
            if (text.Length > 0)
            {
                starts.Add(text.Length);
            }

            text += part;
        }

        var fault = LineBreakCheck.Fault(language, text, starts);

        Assert.True(isFault == fault is not null, fault ?? $"no fault found in {broken}");
    }
}
