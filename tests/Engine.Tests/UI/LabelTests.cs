using static Engine.Tests.UI.Widgets;

namespace Engine.Tests.UI;

public class LabelTests
{
    [Theory]
    [InlineData("a<b>b<color=#FF0000>c</b>d</color>", "abcd")]
    [InlineData("<size=115%>a</size><br>b\r\nc</i>", "a\nb\nc")]
    [InlineData("<r=かん>漢</r><link=\"x\">y", "漢y")]
    [InlineData("1 < 2 <3 <odd> <> <color=nope>x <size=>", "1 < 2 <3 <odd> <> <color=nope>x <size=>")]
    public void Tags_are_taken_out_and_anything_else_stays(string text, string visible)
    {
        using var host = Host();

        Assert.Equal(visible, new Label { Text = text }.VisibleText);
        Assert.Equal(text.Replace("\r", ""), new Label { Text = text, RichText = false }.VisibleText);
    }

    [Theory]
    [InlineData("one two three four", 4, "one two |three |four")]
    [InlineData("a well-known", 4, "a well-|known")]
    [InlineData("go <nobr>to me</nobr>", 3, "go |to me")]
    [InlineData("あいうえおかきく", 4, "あいうえ|おかきく")]
    [InlineData("あいうえ。おか", 4, "あいう|え。おか")]
    [InlineData("あいう「えお」", 4, "あいう|「えお」")]
    [InlineData("あいうちょっと", 4, "あいう|ちょっと")]
    [InlineData("获得了100金币", 4, "获得了|100金币")]
    [InlineData("안녕 모험가님", 4, "안녕 |모험가님")]
    [InlineData("あい<ruby=ぼうけん>冒険者</ruby>", 4, "あい|冒険者")]
    [InlineData("00000000", 3, "00000|000")]
    public void Lines_break_where_the_language_allows(string text, int ems, string expected)
    {
        using var host = Host();
        var label = new Label { Text = text, FontSize = 20 }.Sized(ems * 20, 200);

        Assert.Equal(expected, Lines(label));
    }

    [Theory]
    [InlineData("ようこそ。受付のエルシーです。", 10, "ようこそ。|受付のエルシーです。")]
    [InlineData("ご案内はここまで。このクリスタルで仲間を増やしてください。", 21, "ご案内はここまで。|このクリスタルで仲間を増やしてください。")]
    [InlineData("火をともすと、光を見た旅人が来ます。", 12, "火をともすと、|光を見た旅人が来ます。")]
    [InlineData("次は、みんなが暮らす「拠点」をご案内します。", 12, "次は、みんなが暮らす|「拠点」をご案内します。")]
    [InlineData("戦闘開始時：味方全体の素早さ+28（3ターン）。", 20, "戦闘開始時：|味方全体の素早さ+28（3ターン）。")]
    [InlineData("行動のたびに：自身のHPを最大HPの3%回復。", 20, "行動のたびに：|自身のHPを最大HPの3%回復。")]
    [InlineData("まずは仲間を呼びましょう", 8, "まずは仲間を|呼びましょう")]
    [InlineData("マスターが代わると、看板を塗り直すのがしきたりです", 16, "マスターが代わると、|看板を塗り直すのがしきたりです")]
    [InlineData("チケットで火をともせます。", 12, "チケットで|火をともせます。")]
    [InlineData("さあ座って、お茶がありますよ。", 12, "さあ座って、|お茶がありますよ。")]
    [InlineData("新しい日に、まっさらなページ。今日の支給品です。", 11, "新しい日に、|まっさらなページ。|今日の支給品です。")]
    [InlineData("あいう、かきくけこさしすせ", 9, "あいう、|かきくけこさしすせ")]
    [InlineData("あしたの朝に新しくなります。どうぞ", 12, "あしたの朝に|新しくなります。どうぞ")]
    [InlineData("日課は朝4時に新しくなります。私はたいてい起きています。", 13.2, "日課は朝4時に|新しくなります。|私はたいてい起きています。")]
    [InlineData("点灯人。欢迎来到点灯人公会", 8, "点灯人。欢迎来到|点灯人公会")]
    [InlineData("あいうえ。かきくけこさしすせ", 8, "あいうえ。かきく|けこさしすせ")]
    [InlineData("あいうえおかきくけこ。さし", 10, "あいうえおかき|くけこ。さし")]
    public void Japanese_and_chinese_lines_end_between_phrases_when_that_costs_no_line(
        string text, double ems, string expected)
    {
        using var host = Host();
        var label = new Label { Text = text, FontSize = 20, Language = TextLanguage.Japanese }
            .Sized((float)ems * 20, 200);

        Assert.Equal(expected, Lines(label));
    }

    /// <summary>
    /// Texts whose lines, filled each in turn, would end on a word read with the next; "|" marks where they break.
    /// </summary>
    public static TheoryData<TextLanguage, int, string> ReaderBreaks => new()
    {
        { TextLanguage.Latin, 15, "It's no use on a shelf, though. |On to Equipment." },
        { TextLanguage.Latin, 15, "Today we're after |the Blueprints tab. |Open it, please." },
        { TextLanguage.Latin, 11, "A new day |and a clean page. |Here's your allowance." },
        { TextLanguage.Latin, 15, "Pero en un estante |no sirve de nada. |Vamos a «Equipo»." },
        { TextLanguage.Latin, 13, "Solo si tienes un momento. |No se estropea." },
        { TextLanguage.Latin, 12, "¡El escudo de Sylvaine |absorbe 3667 de daño!" },
        { TextLanguage.Latin, 12, "Día nuevo, |página en blanco. |Aquí tienes tu asignación." },
        { TextLanguage.Latin, 20, "When own HP is at 50% or less: |Critical damage +50%." },
        { TextLanguage.Latin, 20, "Golden Summon Ticket ×1, |Rainbow Gleamstone ×10" },
        { TextLanguage.Latin, 20, "Pick a blueprint to see the materials |and gold it takes." },
        { TextLanguage.Latin, 16, "Here's how far it goes |and how much oil it takes. |Press Set Out." },
        {
            TextLanguage.Latin, 19,
            "That's the tour. Take these crystals |and call a few more friends. |We're counting on you, Guildmaster!"
        },
        { TextLanguage.Latin, 13, "Elige un plano para ver |qué materiales |y cuánto oro pide." },
        { TextLanguage.Latin, 17, "Aquí ves lo largo que es |y cuánto aceite gasta. |Haz clic en «Partir»." },
        { TextLanguage.Latin, 17, "Welcome in! The kettle's on, |and this came for you." },
        {
            TextLanguage.Latin, 18,
            "The first ember fell just past |the windmill, and the candle wax |has been walking about ever since."
        },
        { TextLanguage.Latin, 12, "¡La llamada |ha tenido respuesta! |Voy por más tazas." },
        { TextLanguage.Latin, 23, "The server's other records remain; |on a shared server, ask whoever runs it." },

        // A clause begins at its "to", a verb stays with its object and with the "to" of its infinitive, and a line
        // ends where a sentence does rather than a few words into the next.
        { TextLanguage.Latin, 21, "Now click an adventurer |to put them in the party." },
        {
            TextLanguage.Latin, 21,
            "Click an adventurer's portrait |to see their stats and skills. |Go on, have a look."
        },
        {
            TextLanguage.Latin, 32,
            "His wounds last until time runs out, so go back as often |as you need to bring him down; once down, he "
                + "takes a while to wake."
        },
        { TextLanguage.Latin, 18, "Hemos mantenido los faroles |encendidos en tu ausencia." },
        {
            TextLanguage.Latin, 23,
            "Guarda más aceite. |Cada ampliación suma el nuevo máximo |a tu aceite, aunque pase del tope."
        },
        { TextLanguage.Latin, 20, "Just like that! From now on, |if you can't decide, Auto-Fill will." },
        { TextLanguage.Korean, 10, "자, 버튼을 눌러 불을 |밝혀 보세요. |누가 와 줄까요?" },

        // Among breaks alike, the one that leaves the last line most even; not inside a noun phrase.
        {
            TextLanguage.Latin, 22,
            "Holds more Lamp Oil. Each upgrade adds |a full new maximum on top of what you have."
        },
        { TextLanguage.Latin, 26, "The lighthouse is dark, and something |with eight arms is collecting the ships." },
        { TextLanguage.Korean, 15, "아군 2명의 HP를 공격력의 110% + |최대 HP의 5%만큼 회복." },
        { TextLanguage.Latin, 20, "Everyone's accounted for, Guildmaster. |Even the cat." },
        { TextLanguage.Latin, 17, "New blueprints |come in as the roads open up." },
        { TextLanguage.Latin, 19, "As a battle begins: |Def. Pierce +20% for the user." },
        { TextLanguage.Latin, 10, "Vuelve |cuanto haga falta |hasta derribarlo." },
        { TextLanguage.Latin, 19, "Al recibir un golpe: |Def. mágica +20% para cada aliado." },
        { TextLanguage.Latin, 19, "Al recibir un golpe: |Prec. mágica +20% para cada aliado." },
        { TextLanguage.Latin, 14, "Every staff member you hire |helps, whoever happens to be |at the desk." },

        // Not a noun apart from a short "de" phrase that completes it, nor from one inside a chain of them, where
        // the lines are of like length; not a Spanish modal apart from its infinitive.
        { TextLanguage.Latin, 12, "¡El primero es |mi regalo de bienvenida!" },
        { TextLanguage.Latin, 12, "¡Le queda bien! |Ya parecemos |un gremio de verdad." },
        { TextLanguage.Latin, 15, "Único: Daño |a enemigos de Sombra +25%" },
        {
            TextLanguage.Latin, 28,
            "Si el servidor guarda una copia |de la partida del ID de jugador 120, puedes restaurarla."
        },
        { TextLanguage.Latin, 13, "Cada aventurero |puede llevar un arma, |una armadura |y un artefacto." },
        { TextLanguage.Korean, 18, "2시간 동안 등불 기름이 |2배 빨리 회복됩니다." },
        { TextLanguage.Korean, 21, "아군 전체에게 |1,000 + 공격력의 60% 보호막 (3턴)." },

        // Not a Korean question word apart from its verb, a quoted name parted, a list of nouns parted at a comma
        // where a line holds it whole, a noun apart from the noun it makes one name with, nor the noun of a fixed
        // phrase apart from its verb.
        { TextLanguage.Korean, 12, "우선 '장착'을 누르고 |누구에게 줄지 골라 주세요." },
        { TextLanguage.Korean, 18, "진행 상황은 이 기기에 저장됩니다. |'데이터 이전'을 이용하세요." },
        {
            TextLanguage.Korean, 14,
            "모험가는 |무기, 방어구, 아티팩트를 |하나씩 장착할 수 있어요. |방어구나 아티팩트를 손에 넣으면 |그 탭이 생겨요."
        },
        { TextLanguage.Korean, 24, "플레이어 ID, 길드 이름, 점수, 선물, 그리고 |기기 인증 정보와 이전 코드의 해시값입니다." },
        { TextLanguage.Korean, 12, "방어구나 아티팩트를 |손에 넣으면 그 탭이 생겨요." },
        { TextLanguage.Japanese, 12, "シルヴェインは2491の|ダメージを受けた！" },
        { TextLanguage.Japanese, 14, "シルヴェインは|2491のダメージを受けた！" },
        { TextLanguage.Japanese, 12, "右の光から、|新しい装備が現れます。" },
        { TextLanguage.Japanese, 13, "大仕事も、小さな仕事を|ねじで留めただけです。" },
        { TextLanguage.Japanese, 11, "値切り上手に|鍛冶の名人。それぞれ|得意なことがあります。" },
        { TextLanguage.Japanese, 12, "お財布が重くなったら、|また来ましょう。次は|「スタッフ」タブです。" },

        // Not a sentence's first short phrase at a line's end, where a line more holds it with its clause.
        { TextLanguage.Japanese, 13, "素材とゴールドで|「強化」できます。|たまに失敗するのは、|ご愛きょう。" },
        { TextLanguage.Japanese, 12, "本日の支給です。|ここに署名を。|こちらにも。" },

        // Not a sentence's last word alone at a line's start, nor with the word that leans on it; not an object
        // pronoun apart from its verb, nor a contracted subject from its verb; not a Japanese の apart from a noun of
        // one character or a figure, nor a quoted name's の from its noun, least of all a short one, nor a short phrase
        // from the verb that qualifies the noun after it, nor a sentence's last verb in kana alone after a noun of one
        // character and its particle.
        { TextLanguage.Latin, 13, "An unclaimed reward |keeps me awake at night." },
        { TextLanguage.Latin, 12, "I know |which you'll finish next. |Go on, surprise me." },
        { TextLanguage.Latin, 13, "Bien, no podemos |mandar a nadie |con las manos vacías. |¡A la tienda!" },
        { TextLanguage.Latin, 14, "Las heridas pasan |de un piso a otro. Un sanador |bien vale una ración más." },
        { TextLanguage.Latin, 16, "Cada día laborable |abre una Prueba. |El fin de semana abren las cinco." },
        { TextLanguage.Japanese, 17, "今日は紹介状を|使いましょう。紹介状は|「チケット」のタブにあります。" },
        { TextLanguage.Japanese, 18, "一番上に私たちの名を|彫りたいものです。" },
        { TextLanguage.Japanese, 16, "味方2人のHPを攻撃力の110%＋|最大HPの5%回復。" },
        { TextLanguage.Japanese, 14, "これが「呼び灯」です。|火をともすと、|光を見た旅人がやって来ます。" },
        { TextLanguage.Japanese, 13, "さあ、ボタンを押して|火をともしましょう。|誰が来てくれるでしょう？" },
        { TextLanguage.Japanese, 13, "同じ装備が余ったら、|「進化」の素材に|しましょう。" },

        // Among Chinese breaks that cost alike, after the 了 of a verb or the copula 是, and not after a modal, a
        // preposition or a count that leans on the word after it.
        { TextLanguage.SimplifiedChinese, 13, "大工程不过是|小工程拴在一起。" },
        { TextLanguage.TraditionalChinese, 17, "為了今天，我在帳本裡夾了|一封介紹信。請收下！" },
        { TextLanguage.SimplifiedChinese, 16, "伤势会带到下一层。多带一份干粮|给治疗职业的伙伴很值得。" },
        {
            TextLanguage.TraditionalChinese, 34,
            "玩家ID、公會名稱、分數、禮物、存檔備份，以及裝置登入憑證與轉移碼的|雜湊值。除非另行指定，伺服器會在這台電腦上執行。"
                + "共用伺服器的管理者|可查看上述資料與你的連線位址，其他玩家則會看到你的排行榜資訊。"
        },
    };

    [Theory]
    [MemberData(nameof(ReaderBreaks))]
    public void Lines_break_where_a_reader_would(TextLanguage language, int ems, string expected)
    {
        using var host = Host();
        var label = new Label { Text = expected.Replace("|", ""), FontSize = 20, Language = language }
            .Sized(ems * 20, 200);

        Assert.Equal(expected, Lines(label));
    }

    /// <summary>
    /// Words that the rules for Japanese and Chinese would part, and a figure with the arrow to the figure it becomes,
    /// stay on one line at every width from the narrowest that holds them.
    /// </summary>
    [Theory]
    [InlineData(TextLanguage.Japanese, 4, "マスターが代わると、看板を塗り直すのがしきたりなんです。", "しきたり")]
    [InlineData(TextLanguage.Japanese, 4, "数に限りのある品もあるので、ときどきのぞいてみてください。", "のぞいて")]
    [InlineData(TextLanguage.Japanese, 11, "保存されます。別の端末へ移すには「データ引き継ぎ」を使います。", "データ引き継ぎ")]
    [InlineData(TextLanguage.TraditionalChinese, 4, "為了今天，我在帳本裡夾了一封介紹信。請收下！", "介紹信")]
    [InlineData(TextLanguage.SimplifiedChinese, 4, "为了今天，我在账本里夹了一封介绍信。请收下！", "介绍信")]
    [InlineData(TextLanguage.SimplifiedChinese, 4, "用材料和金币可以“强化”装备。不过偶尔也会失败。", "装备")]
    [InlineData(TextLanguage.TraditionalChinese, 4, "為全體隊友回復攻擊力的10%＋最大HP的5%。", "攻擊力")]
    [InlineData(TextLanguage.TraditionalChinese, 4, "為全體隊友回復攻擊力的10%＋最大HP的5%。", "最大HP")]
    [InlineData(TextLanguage.TraditionalChinese, 4, "以及裝置登入憑證與轉移碼的雜湊值。", "雜湊值")]
    [InlineData(TextLanguage.SimplifiedChinese, 4, "以及设备登录凭据和迁移码的哈希值。", "哈希值")]
    [InlineData(TextLanguage.SimplifiedChinese, 4, "为全体队友恢复攻击的100%＋最大生命的5%。", "最大生命")]
    [InlineData(TextLanguage.SimplifiedChinese, 4, "需要下载29MB的游戏资源。是否立即下载？", "是否")]
    [InlineData(TextLanguage.Latin, 8, "More oil 110 → 230 → 360", "110 → 230 → 360")]
    public void Words_read_as_one_stay_on_one_line(TextLanguage language, int fromEms, string text, string word)
    {
        using var host = Host();
        var at = text.IndexOf(word, StringComparison.Ordinal);

        foreach (var ems in Enumerable.Range(fromEms, 24 - fromEms))
        {
            var label = new Label { Text = text, FontSize = 20, Language = language }.Sized(ems * 20, 200);
            var tops = Enumerable.Range(at, word.Length).Select(i => label.GetCharacterRect(i).Y).Distinct();

            Assert.True(tops.Count() == 1, $"{ems} ems: {Lines(label)}");
        }
    }

    /// <summary>
    /// A name that the game hands over stays on one line where a line holds it, and parts only where none does; the
    /// same text without the name breaks inside it. A quoted Korean name stays with the noun it names.
    /// </summary>
    [Theory]
    [InlineData(TextLanguage.Korean, 10, "여기서 모험가와 등불 기름을 더 쌓아 두죠.", "등불 기름",
        "여기서 모험가와 |등불 기름을 |더 쌓아 두죠.", "여기서 모험가와 등불 |기름을 더 쌓아 두죠.")]
    [InlineData(TextLanguage.Latin, 20, "Vale de invocación ×3, Cartilla del farolero ×3, Piedra de afilar basta ×20",
        "Cartilla del farolero", "Vale de invocación ×3, |Cartilla del farolero ×3, |Piedra de afilar basta ×20",
        "Vale de invocación ×3, Cartilla |del farolero ×3, Piedra de afilar basta ×20")]
    [InlineData(TextLanguage.Korean, 4, "바람의 불씨", "바람의 불씨", "바람의 |불씨", "바람의 |불씨")]
    [InlineData(TextLanguage.Korean, 11, "같은 장비가 남으면 '진화' 재료로 쓰세요.", "없는 이름",
        "같은 장비가 남으면 |'진화' 재료로 쓰세요.", "같은 장비가 남으면 |'진화' 재료로 쓰세요.")]
    public void A_name_of_the_game_stays_on_one_line(
        TextLanguage language, int ems, string text, string name, string withName, string without)
    {
        using var host = Host();

        foreach (var (names, expected) in new[] { ([name], withName), (Array.Empty<string>(), without) })
        {
            WholeNames.Current = new(names);
            var label = new Label { Text = text, FontSize = 20, Language = language }.Sized(ems * 20, 200);

            Assert.Equal(expected, Lines(label));
        }
    }

    /// <summary>
    /// Texts that break better in a line more, as they do in a box with room for it; a box without room keeps the
    /// fewest lines.
    /// </summary>
    [Theory]
    [InlineData(TextLanguage.Latin, 13, "Guarda más aceite. Cada ampliación suma el nuevo máximo a tu aceite.",
        "Guarda más aceite. |Cada ampliación suma |el nuevo máximo |a tu aceite.",
        "Guarda más aceite. |Cada ampliación suma el |nuevo máximo a tu aceite.")]
    [InlineData(TextLanguage.Latin, 13,
        "An adventurer can carry one weapon, one piece of armor and one artifact. The Armor tab appears once you own "
            + "armor.",
        "An adventurer can carry |one weapon, |one piece of armor |and one artifact. |The Armor tab appears |"
            + "once you own armor.",
        "An adventurer can carry |one weapon, one piece |of armor and one artifact. |The Armor tab appears |"
            + "once you own armor.")]
    [InlineData(TextLanguage.Japanese, 10, "広告を見て「ひとつまみのクリスタル」を受け取りますか？",
        "広告を見て|「ひとつまみの|クリスタル」を|受け取りますか？", "広告を見て「ひとつま|みのクリスタル」を|受け取りますか？")]
    [InlineData(TextLanguage.SimplifiedChinese, 11, "为了今天，我在账本里夹了一封介绍信。请收下！",
        "为了今天，我在账本里|夹了一封介绍信。|请收下！", "为了今天，我在账本里夹|了一封介绍信。请收下！")]
    public void A_line_more_is_taken_where_the_box_has_room(
        TextLanguage language, int ems, string text, string roomy, string tight)
    {
        using var host = Host();

        foreach (var (height, expected) in new[] { (200, roomy), (0, tight) })
        {
            var label = new Label { Text = text, FontSize = 20, Language = language }.Sized(ems * 20, height);

            Assert.Equal(expected, Lines(label));
        }
    }

    [Fact]
    public void Each_language_draws_han_characters_in_its_own_face_at_one_height()
    {
        using var host = Host();
        var label = new Label { Text = "骨直角次", FontSize = 60 }.Stretched();
        Show(label);
        host.Step();
        var languages = Enum.GetValues<TextLanguage>().Except([TextLanguage.Latin]);

        var pictures = languages.Select(language =>
        {
            Label.DefaultLanguage = language;
            Assert.Equal(78, label.PreferredHeight, 0.01f);
            using var screen = host.Screenshot();
            return Convert.ToBase64String(screen.Bitmap.Bytes);
        });

        Assert.Equal(4, pictures.Distinct().Count());
    }

    [Fact]
    public void The_faces_of_every_language_draw_from_one_reading_of_their_font_file()
    {
        var languages = Enum.GetValues<TextLanguage>();

        // A collection holds a face for each language. A face that read the file for itself would bring the glyphs
        // that the languages share into memory once for each language.
        foreach (var bold in new[] { false, true })
        {
            var readings = languages.Select(language =>
            {
                using var stream = Faces.Primary(FontFamily.Sans, language, bold).Typeface.OpenStream(out _);
                return (stream.Length, stream.GetMemoryBase());
            });
            Assert.Single(readings.Distinct());
        }
    }

    [Fact]
    public void Colours_and_sizes_nest()
    {
        using var host = Host();
        var label = new Label
        {
            Text = "■<color=#FF0000>■<size=200%><color=#00FF00>■</color></size>■</color>",
            Color = Blue,
            Language = TextLanguage.Japanese,
        }.Stretched();
        Show(label);

        using var screen = host.Screenshot();

        Assert.Equal(150, label.PreferredWidth, 0.01f);
        Assert.All([Blue, Red, Green, Red], (color, i) => AssertNear(color, screen[PointOn(label, i).SetY(192)]));
    }

    [Fact]
    public void A_link_is_found_under_the_pointer_on_each_of_its_lines()
    {
        using var host = new TestHost();
        var label = new Label { Text = "see <link=terms>the long terms</link> now", Alignment = Anchor.Center };
        TestCanvas.Create(label.Sized(130, 200).At(300, 100));
        host.Step();

        int[] characters = [0, 4, 17, 20];
        var links = characters.Select(i => label.FindLink(PointOn(label, i)));

        Assert.True(label.LineCount > 2);
        Assert.Equal([null, "terms", "terms", null], links);
    }

    [Fact]
    public void Overflow_and_missing_glyphs_are_reported_and_shrinking_avoids_the_first()
    {
        using var host = Host();
        var label = new Label { Text = "Adventurers" }.Sized(140, 100);
        Show(label, new Label { Text = "¿ñ 한 繁 简\n\u0378" }.Sized(300, 100));

        Assert.Collection(
            host.FindLayoutFaults(),
            fault => Assert.EndsWith("\"Adventurers\" overflows", fault),
            fault => Assert.EndsWith("no glyph for \"\u0378\"", fault));
        label.MinFontSize = 20;
        Assert.Equal((false, 1), (label.IsOverflowing, label.LineCount));
    }

    /// <summary>The label's text as it is laid out, "|" where a line ends.</summary>
    private static string Lines(Label label) => string.Join('|', label.VisibleText.Index()
        .GroupBy(each => label.GetCharacterRect(each.Index).Y, each => each.Item)
        .Select(line => string.Concat(line)));

    private static Vector2 PointOn(Label label, int character) =>
        label.Transform.LocalToScreen(label.GetCharacterRect(character).Center);
}
