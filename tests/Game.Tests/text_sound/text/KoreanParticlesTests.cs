/*
 * Checks how a Korean text's particle pair, such as 을(를), is settled by the last sound of the word
 * filled in before it. The first theory tests the final consonant of a number as read aloud, the
 * second whole formatted texts, and the last test the shipped Korean texts.
 */
using Constants;
using Modules.TextData;
using static Modules.TextData.KoreanParticles;

namespace Game.Tests.TextSound;

public sealed class KoreanParticlesTests
{
    /// <summary>
    /// Rieul is told apart from other finals because (으)로 becomes 로 after it, as after a vowel. The
    /// last unit read decides: 1,500 ends in 백 and has a final, 1,505 ends in 오 and has none, and
    /// 1000000000000 ends in 조. Group separators are passed over.
    /// </summary>
    [Theory]
    [InlineData("0", Final.Other)]
    [InlineData("1", Final.Rieul)]
    [InlineData("2", Final.None)]
    [InlineData("3", Final.Other)]
    [InlineData("10", Final.Other)]
    [InlineData("1,500", Final.Other)]
    [InlineData("1,505", Final.None)]
    [InlineData("1\u00A0000", Final.Other)]
    [InlineData("20,000", Final.Other)]
    [InlineData("200000", Final.Other)]
    [InlineData("100000000", Final.Other)]
    [InlineData("1000000000000", Final.None)]
    public void A_number_ends_as_it_is_read(string digits, Final final) => Assert.Equal(final, FinalOfNumber(digits));

    /// <summary>
    /// Tags and closing brackets are skipped, so 「검」 inside a colour tag is judged by 검. Latin
    /// endings go by their sound: HP ends in a vowel, and Lv takes 로 as 레벨 would. Where the reading
    /// is not known, as with UUID or a path, the pair stays as written.
    /// </summary>
    [Theory]
    [InlineData("{0}을(를) 구매할까요?", "크리스탈", "크리스탈을 구매할까요?")]
    [InlineData("{0}을(를) 구매할까요?", "골드", "골드를 구매할까요?")]
    [InlineData("{0}이(가) 부족합니다.", "등불 기름", "등불 기름이 부족합니다.")]
    [InlineData("{0}은(는) {0}과(와)", "마법사", "마법사는 마법사와")]
    [InlineData("{0}(으)로 옮겼습니다.", "활", "활로 옮겼습니다.")]
    [InlineData("{0}(으)로 옮겼습니다.", "검", "검으로 옮겼습니다.")]
    [InlineData("{0}(으)로 옮겼습니다.", "/tmp/backend.damaged.db", "/tmp/backend.damaged.db(으)로 옮겼습니다.")]
    [InlineData("{0}을(를) 얻었습니다.", "<color=#FFD700>「검」</color>", "<color=#FFD700>「검」</color>을 얻었습니다.")]
    [InlineData("{0:N0}을(를) 얻었습니다.", 1500, "1,500을 얻었습니다.")]
    [InlineData("{0:N0}(으)로 바꿉니다.", 1, "1로 바꿉니다.")]
    [InlineData("{0}을(를) 바꿀까요?", "도토리 부적+MAX", "도토리 부적+MAX를 바꿀까요?")]
    [InlineData("{0}이(가) 부족합니다.", "HP", "HP가 부족합니다.")]
    [InlineData("{0}(으)로 올립니다.", "<color=#FFD700>Lv</color>", "<color=#FFD700>Lv</color>로 올립니다.")]
    [InlineData("{0}은(는) 그대로입니다.", "UUID", "UUID은(는) 그대로입니다.")]
    public void A_pair_becomes_the_particle_that_the_filled_word_takes(string text, object argument, string expected)
    {
        using var host = new TestHost();
        // The rows with N0 expect a comma between groups, so 1500 must be written 1,500.
        NumberCulture.Current = NumberCulture.Comma;

        Assert.Equal(expected, TextData.FormatText(text, [argument]));
    }

    [Fact]
    public void The_shipped_korean_texts_take_the_particle_of_what_fills_them()
    {
        using var host = new TestHost();
        ShippedTexts.Load(Language.Korean);

        // Expected and actual texts pair up by position, so a new case needs its entry at the same
        // place in both lists.
        Assert.Equal(
            [
                "골드가 부족합니다.",
                "크리스탈이 부족합니다.",
                "스킵 티켓을 구매할까요?",
                "'소환 티켓'을 받았습니다.",
                "장착할 수 있는 무기가 없습니다.",
                "1,000 골드로 대장간을 건설할까요?",
                "실베인은 2491의 피해를 입었다!",
                "이끼 촛농을 쓰러뜨렸다!",
                "무지개 휘석을 몇 개 판매할까요?",
                "도토리 부적+MAX를 무지개 휘석 1개로 바꿀까요?",
            ],
            [
                TextData.Format(TextData.Common.NotEnoughMessage, "골드"),
                TextData.Format(TextData.Common.NotEnoughMessage, "크리스탈"),
                TextData.Format(TextData.Shop.ConfirmBuyMessage, "스킵 티켓"),
                TextData.Format(TextData.Home.GiftReceiveWindow_Message, "소환 티켓"),
                TextData.Format(TextData.Window.CharacterDetail_EmptyEquipmentMessage, "무기"),
                TextData.Format(TextData.Citadel.UpgradeConfirmDialog_BuildMessageFormat, 1000, "대장간"),
                TextData.Format(TextData.BattleMessage.DamageToAlly, "실베인", 2491),
                TextData.Format(TextData.BattleMessage.KillEnemy, "이끼 촛농"),
                TextData.Format(TextData.Window.ItemSellWindow_Message, "무지개 휘석"),
                TextData.Format(TextData.Equipment.CrystallizeConfirmWindow_Message, "도토리 부적+MAX", 1),
            ]);
    }
}
