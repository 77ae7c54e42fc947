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
        { Language.Japanese, "ここがショップです。たいていの/物はそろいます。", true },
        { Language.Japanese, "ここがショップです。/たいていの/物はそろいます。", true },
        { Language.Japanese, "ここがショップです。/たいていの物は/そろいます。", false },
        { Language.Japanese, "いよいよお仕事です。/「クエスト」を/開きましょう。", false },
        { Language.Japanese, "仲間になった冒険者は、/のぞいてみてください。", false },
        { Language.Japanese, "コピーを取り寄せられるアカウントが/分かりません。", false },
        { Language.Japanese, "さあ、ボタンを押して火を/ともしましょう。", false },

        { Language.Japanese, "シルヴェインは2491のダメージを/受けた！", true },
        { Language.Japanese, "冒険者の絵をクリックすると、能力や/スキルを確認できます。", true },
        { Language.Japanese, "このアプリはお使いのコンピューター上で動作/します。", true },
        { Language.Japanese, "サーバーはこのコンピューター上で動作/します。共有サーバーでは", true },
        { Language.Japanese, "サーバーはこのコンピューター上で/動作します。共有サーバーでは", false },
        { Language.Japanese, "右の光から、新しい装備が/現れます。", true },
        { Language.Japanese, "シルヴェインは/2491のダメージを受けた！", false },
        { Language.Japanese, "冒険者の絵をクリックすると、/能力やスキルを確認できます。/見てみましょう。", false },

        { Language.SimplifiedChinese, "把它们带回家，就是我们/的工作。", true },
        { Language.SimplifiedChinese, "以及设备登录凭据和迁移码的哈/希值。除非另行指定", true },
        { Language.SimplifiedChinese, "把它们带回家，/就是我们的工作。", false },
        { Language.Japanese, "道が開けると、新しい/設計図が入荷します。", true },
        { Language.Japanese, "遠くまで進むほど、見回りの/持ち帰る素材が上等になります。", false },
        { Language.Japanese, "道が開けると、/新しい設計図が入荷します。", false },
        { Language.Japanese, "広告を見て「ひとつまみの/クリスタル」を受け取りますか？", true },
        { Language.Japanese, "広告を見て/「ひとつまみのクリスタル」を受け取りますか？", false },
        { Language.TraditionalChinese, "給予全體隊友1,000＋攻擊力37%的護/盾，持續2回合。", true },
        { Language.TraditionalChinese, "為全體隊友回復攻擊力的125%＋最大HP的/5%。給予全體隊友", true },
        { Language.TraditionalChinese, "為全體隊友回復攻擊力的125%＋/最大HP的5%。給予全體隊友", true },
        { Language.TraditionalChinese, "都點清了。/坐下吧，有熱茶。", false },

        // A determiner at a line's end, apart from its noun; the same word ending a sentence is not one.
        { Language.Korean, "증축할 때마다 새/ 상한만큼의 양이 지금 양에 더해져요.", true },
        { Language.Korean, "동료가 된 모험가는 모두 한/ 번씩 여기서 볼 수 있어요.", true },
        { Language.Korean, "증축할 때마다/ 새 상한만큼의 양이 지금 양에 더해져요.", false },
        { Language.Korean, "알겠어요, 네./ 마스터님 곧 준비할게요.", false },
        { Language.Korean, "여기서는 골드로 시설을 지을 /수 있어요.", true },
        { Language.Korean, "자, 버튼을 눌러 불을 밝혀 보세요. 누가 /와 줄까요?", true },
        { Language.Korean, "주인은 바람의 /불씨를 남깁니다.", true },
        { Language.Korean, "자, 버튼을 눌러 불을 밝혀 보세요. /누가 와 줄까요?", false },
        { Language.Korean, "우선 '장착'을 누르고 누구에게 /줄지 골라 주세요.", true },
        { Language.Korean, "우선 '장착'을 누르고 /누구에게 줄지 골라 주세요.", false },
        { Language.Korean, "다른 기기로 옮기려면 '데이터 /이전'을 이용하세요.", true },
        { Language.Korean, "다른 기기로 옮기려면 /'데이터 이전'을 이용하세요.", false },
        { Language.Korean, "같은 장비가 남으면 '진화' /재료로 쓰세요.", true },
        { Language.Korean, "방어구나 아티팩트를 손에 /넣으면 그 탭이 생겨요.", true },
        { Language.Korean, "{0}은(는) 정신을 /차리지 못한다!", true },
        { Language.Korean, "방어구나 아티팩트를 /손에 넣으면 그 탭이 생겨요.", false },
        { Language.Korean, "오늘 찾는 건 '설계도'예요. /탭을 열어 주세요.", false },

        // The name of one of the game's things parted, where a line would hold it.
        { Language.Korean, "모험가를 강하게 하거나 등불 /기름을 더 쌓아 두죠.", true },
        { Language.Korean, "모험가를 강하게 하거나 /등불 기름을 더 쌓아 두죠.", false },
        { Language.Spanish, "Vale de invocación ×3, Cartilla /del farolero ×3, Piedra de afilar basta ×20", true },
        { Language.Spanish, "Vale de invocación ×3, /Cartilla del farolero ×3, Piedra de afilar basta ×20", false },
        { Language.Japanese, "スキルを上げるには、灯守りの/手引きを使いましょう。", true },
        { Language.Japanese, "スキルを上げるには、/灯守りの手引きを使いましょう。", false },

        // A line that ends on a word read with the next, or on the first word of a sentence that goes on.
        { Language.English, "It's no use on a shelf, though. On /to Equipment.", true },
        { Language.English, "Today we're after the Blueprints tab. Open /it, please.", true },
        { Language.English, "A new day and a clean /page. Here's /your allowance.", true },
        { Language.English, "{0} suffers 2491 /damage!", true },
        { Language.English, "Whoever runs a shared server may /close it for maintenance.", true },
        { Language.English, "Whoever runs a shared server /may close it for maintenance.", false },
        { Language.English, "can see these and the address you connect /from; other players see", true },
        { Language.English, "can see these and the address /you connect from; other players see", false },
        { Language.Spanish, "que quien lo viste desvía buena /parte de cada golpe.", true },
        { Language.Spanish, "guarda una copia de la partida del ID /de jugador 120, puedes restaurarla.", true },
        { Language.Spanish, "guarda una copia de la partida /del ID de jugador 120, puedes restaurarla.", true },
        { Language.Spanish, "guarda una copia /de la partida del ID de jugador 120, puedes restaurarla.", false },
        { Language.Spanish, "que quien lo viste desvía /buena parte de cada golpe.", false },
        { Language.English, "A new day and a clean /page. /Here's your allowance.", true },
        { Language.Spanish, "Esta es la tienda. /Tiene casi cualquier cosa, /en alguna parte.", false },
        { Language.English, "A new day and a clean page. /Here's your allowance.", false },
        { Language.English, "It's no use on a shelf, /though. On to Equipment.", false },
        { Language.Spanish, "Pero en un estante no sirve de nada. Vamos /a «Equipo».", true },
        { Language.Spanish, "Solo si tienes un momento. No /se estropea.", true },
        { Language.Spanish, "Día nuevo, página en /blanco. Aquí tienes tu asignación.", true },
        { Language.Spanish, "Tiene casi cualquier cosa, en /alguna parte.", true },
        { Language.Spanish, "¡El escudo de Elsie absorbe 3667 /de daño!", true },
        { Language.Spanish, "¡Elsie gana un 1% /de Ataque!", true },
        { Language.Spanish, "Día nuevo, página en blanco. /Aquí tienes tu asignación.", false },
        { Language.Spanish, "¡El escudo de Elsie absorbe /3667 de daño!", false },
        { Language.Korean, "여기서는 골드로 /시설을 지을 수 있어요.", false },

        // A conjunction or a question word at a line's end, apart from the clause it opens; a noun apart from the "of"
        // phrase that completes it.
        { Language.English, "The Armor tab appears once you own armor, and the Artifact tab once /you own it.", true },
        { Language.English, "The Armor tab appears once you own armor, and the Artifact tab /once you own it.", false },
        { Language.English, "For this one, I found enough at the back /of the cupboard.", true },
        { Language.English, "For this one, I found enough /at the back of the cupboard.", false },
        { Language.English, "Monsters mostly go for whoever /has the highest defense.", false },
        { Language.English, "Pick a blueprint to see the materials and /gold it takes.", true },
        { Language.English, "Here's how far it goes and how /much oil it takes. Press Set Out.", true },
        { Language.English, "That's the tour. Take these crystals and /call a few more friends.", true },
        { Language.English, "Pick a blueprint /to see the materials and gold it takes.", false },
        { Language.English, "Here's how far it goes /and how much oil it takes. Press Set Out.", false },
        { Language.Spanish, "Elige un plano para ver qué /materiales y cuánto oro pide.", true },
        { Language.Spanish, "Aquí ves lo largo que /es y cuánto aceite gasta.", true },
        { Language.Spanish, "Pero /en un estante no sirve de nada.", true },
        { Language.Spanish, "Elige un plano para ver /qué materiales y cuánto oro pide.", false },

        // A conjunction, a demonstrative or a subject at a line's end, a preposition of two words parted, and a
        // title parted from its last words.
        { Language.English, "We kept the lamps lit while /you were out.", true },
        { Language.English, "The game plays the same either way, and it /does not track you.", true },
        { Language.English, "Open it /whenever you like; it does not track you.", false },
        { Language.English, "The lighthouse is dark, and something with eight arms is /collecting the ships.", true },
        { Language.English, "A full new maximum of Lamp Oil is poured on top /of yours: 230 → 360", true },
        { Language.English, "A full new maximum of Lamp Oil is poured /on top of yours: 230 → 360", false },
        { Language.Spanish, "Se borrarán la partida y los ajustes de este /dispositivo.", true },
        { Language.Spanish, "Cada ampliación suma el nuevo máximo a tu aceite, aunque /pase del tope.", true },
        { Language.Spanish, "Llevémoslo a la forja antes /de que se seque la tinta.", true },
        { Language.Spanish, "Llevémoslo a la forja /antes de que se seque la tinta.", false },
        { Language.Spanish, "¡Límite superado para Carys, la Danzarina /de las Campanas!", true },
        { Language.Spanish, "¡Límite superado para Carys, /la Danzarina de las Campanas!", false },
        { Language.Spanish, "Escudo /de concha tetera", false },
        { Language.Spanish, "¡El primero es mi regalo /de bienvenida!", true },
        { Language.Spanish, "¡Le queda bien! Ya parecemos un gremio /de verdad.", true },
        { Language.Spanish, "Único: Daño a enemigos /de Sombra +25%", true },
        { Language.Spanish, "¡El primero es /mi regalo de bienvenida!", false },
        { Language.Spanish, "Único: Daño /a enemigos de Sombra +25%", false },
        { Language.Spanish, "Para evolucionar hace falta una copia de sobra /de la misma pieza.", false },
        { Language.Spanish, "Se borrarán la partida y los ajustes /de este dispositivo.", false },
        { Language.English, "An adventurer can carry one weapon, one piece /of armor and one artifact.", true },
        { Language.English, "An adventurer can carry /one weapon, /one piece of armor /and one artifact.", false },
        { Language.Spanish, "Manto /de las Brasas", false },

        // A demonstrative that stands for a subject, or an auxiliary, at a line's end apart from its verb; "is" before
        // what is not a participle is the verb itself.
        { Language.English, "Welcome in! The kettle's on, and this /came for you.", true },
        { Language.English, "Welcome in! The kettle's on, /and this came for you.", false },
        { Language.English, "The first ember fell, and the candle wax has /been walking about ever since.", true },
        { Language.English, "This save was /locked when it was uploaded for a transfer.", true },
        { Language.English, "Whoever runs a shared server can /see these and the address you connect from.", true },
        { Language.English, "I wonder who will /come? Press the button and light the lamp.", true },
        { Language.English, "All the guild's equipment is /here, and the oil is /ready to pour.", false },
        { Language.English, "Just like that! From now on, if you /can't decide, Auto-Fill will.", true },
        { Language.English, "You /can build here.", true },
        { Language.English, "Just like that! From now on, /if you can't decide, Auto-Fill will.", false },
        { Language.English, "Welcome in! The kettle's on, and this came for you /from the guild.", false },
        { Language.Spanish, "¡La llamada ha /tenido respuesta! Voy por más tazas.", true },
        { Language.Spanish, "Todavía no has /abierto ningún cofre del sótano.", true },
        { Language.Spanish, "Para esta vez he /encontrado suficiente al fondo de la alacena.", true },
        { Language.Spanish, "Inflige un 75% de daño físico a cada /enemigo durante 2 turnos.", true },
        { Language.Spanish, "Agilidad -15 para quien /lo reciba durante 2 turnos.", true },
        { Language.Spanish, "Defensa +60% para quien la usa durante /3 turnos.", true },
        { Language.Spanish, "Para esta vez he encontrado /suficiente al fondo de la alacena.", false },
        { Language.Spanish, "Cada aventurero puede /llevar un arma, una armadura y un artefacto.", true },
        { Language.Spanish, "Mañana hay /que volver a la forja.", true },
        { Language.Spanish, "Cada aventurero /puede llevar un arma, una armadura y un artefacto.", false },
        { Language.Spanish, "Bien, no podemos /mandar a nadie con las manos vacías.", false },

        // A line whose word after the break ends the text: a paragraph of two words may stand on two lines, but not a
        // verb apart from its infinitive.
        { Language.Spanish, "Desmarcar /todos", false },
        { Language.Spanish, "Puede /llevarlo", true },

        // A line with no word on one side of its break: an arrow that begins or ends the text, a closing mark forced
        // onto a line of its own, an opening quote or a leading space alone on the first line, a first line of one
        // character.
        { Language.English, "→ /230", false },
        { Language.English, "110 /→", false },
        { Language.Spanish, "¿Construir «2491 /»", false },
        { Language.English, "\"/password\" is too common", false },
        { Language.Japanese, "で/流す曲を選んでください。", true },
        { Language.SimplifiedChinese, " /2491，服务器已重新启动。", false },
        { Language.SimplifiedChinese, " /2491", false },
        { Language.Korean, " /2491", false },

        // A clause of three words or fewer parted; a paragraph that short may stand on two lines.
        { Language.Spanish, "Día nuevo, página /en blanco. Aquí tienes /tu asignación.", true },
        { Language.English, "Welcome in! The kettle's /on, and this came for you.", true },
        { Language.English, "When own HP is at 50% or less: Critical /damage +50%.", true },
        { Language.Spanish, "Día nuevo, /página en blanco. /Aquí tienes tu asignación.", false },
        { Language.Spanish, "Premios /por anuncios", false },
        { Language.English, "This is the shop. It has /most things, somewhere.", true },
        { Language.English, "This is the shop. /It has most things, somewhere.", false },
        { Language.Korean, "여기가 상점이에요. 웬만한 건 /다 있답니다.", true },
        { Language.Korean, "바람 속성 마물만 살며, 주인은 /바람의 불씨를 남깁니다.", true },
        { Language.Korean, "여기가 상점이에요. /웬만한 건 다 있답니다.", false },
        { Language.Korean, "바람 속성 마물만 살며, /주인은 바람의 불씨를 남깁니다.", false },
        { Language.Korean, "여기서는 크리스탈 대신 티켓으로 불을 /밝힐 수 있어요.", true },
        { Language.Korean, "여기서는 크리스탈 대신 티켓으로 /불을 밝힐 수 있어요.", false },
        { Language.Korean, "흥정의 달인부터 /대장장이까지, 저마다 특기가 있어요.", false },
        { Language.Korean, "45% 확률로 HP가 더 낮은 아군 대신 단일 /대상 스킬을 받음.", true },
        { Language.Korean, "흥정의 달인부터 대장장이까지, 저마다 /특기가 있어요.", false },
        { Language.Korean, "이 코드만으로 계정을 옮길 수 있으므로 남이 추측하기 어렵게 정해 /주세요.", true },
        { Language.Korean, "모험가의 초상화를 클릭하면 능력치와 스킬을 볼 수 /있어요. 한번 보세요.", true },
        { Language.Korean, "상처는 제한 시간까지 남으니 쓰러뜨릴 /때까지 몇 번이고 도전하세요.", true },
        { Language.Korean, "똑같이 플레이할 수 있으며, 이 게임은 사용자를 추적하지 /않습니다.", true },
        { Language.Korean, "상처는 제한 시간까지 남으니 /쓰러뜨릴 때까지 몇 번이고 도전하세요.", false },
        { Language.Korean, "모험가의 초상화를 클릭하면 /능력치와 스킬을 볼 수 있어요.", false },
        { Language.Korean, "찾으시는 물건은 모두 이 건물 안쪽의 상점에 /있어요. 천천히 둘러보세요.", false },

        // A word of degree, an adverb or a preposition before what it qualifies, "maximum" before its noun, and a
        // compound of Han characters parted.
        { Language.English, "Holy and Dark hit each other very /hard, and everyone else a little harder.", true },
        { Language.English, "Lamp Oil recovers twice /as fast for 2 hours.", true },
        { Language.Spanish, "Un vale de salto pasa un piso ya /alcanzado, con su experiencia.", true },
        { Language.Spanish, "Menos monedas de las rondas acaban bajo /la mesa.", true },
        { Language.Spanish, "Eso sí, cuanto /mejor es el plano, más alto es el precio.", true },
        { Language.Korean, "아군 2명의 HP를 공격력의 110% + 최대 /HP의 5%만큼 회복.", true },
        { Language.Korean, "아군 2명의 HP를 공격력의 110% + /최대 HP의 5%만큼 회복.", true },
        { Language.Korean, "아군 2명의 HP를 공격력의 110% /+ 최대 HP의 5%만큼 회복.", true },
        { Language.Korean, "아군 2명의 HP를 /공격력의 110% + 최대 HP의 5%만큼 회복.", false },
        { Language.Korean, "멀리 나아갈수록 순찰대가 더 /좋은 재료를 가져옵니다.", true },
        { Language.Korean, "시련은 평일에 하나씩, 주말에는 다섯 /곳 모두 열립니다.", true },
        { Language.Spanish, "Tu partida se ha restaurado a partir /de la copia del servidor.", true },
        { Language.Spanish, "El aceite se recupera el doble /de rápido durante 2 horas.", true },
        { Language.SimplifiedChinese, "伤势会带到下一层。多带一份干/粮给治疗职业的伙伴很值得。", true },
        { Language.SimplifiedChinese, "伤势会带到下一层。多带一份干粮/给治疗职业的伙伴很值得。", false },

        // A name, a stat's name before its figure, a degree before its comparative, an adjective or "own" before its
        // noun, a quantity before its article, and a tail of two words left on a line of its own.
        { Language.English, "As a battle begins: Magic Def. /Pierce +15% for the user.", true },
        { Language.English, "As a battle begins: Magic /Def. Pierce +15% for the user.", true },
        { Language.English, "As a battle begins: /Magic Def. Pierce +15% for the user.", false },
        { Language.Spanish, "Al empezar el combate: Penetración /física +20% para quien la usa.", true },
        { Language.Spanish, "Al empezar el combate: /Penetración física +20% para quien la usa.", false },
        { Language.English, "Our ships reached Lamp /Oil Bay.", true },
        { Language.English, "A weapon of its wielder's /own element deals much /more damage.", true },
        { Language.English, "A weapon of its wielder's /own element deals /much more damage.", false },
        { Language.English, "A mantle of its wearer's own /element turns aside a good part /of every blow.", true },
        { Language.Spanish, "Un arma del mismo elemento /que quien la lleva hace mucho /más daño.", true },
        { Language.Spanish, "Cuanto más lejos llegues, mejores /materiales traerán las rondas.", true },
        { Language.Spanish, "Cuanto más lejos llegues, /mejores materiales traerán /las rondas.", false },
        { Language.English, "Big jobs are just small /jobs bolted together.", true },
        { Language.English, "By custom, a new /Guildmaster repaints /the sign.", true },
        { Language.English, "By custom, /a new Guildmaster /repaints the sign.", false },
        { Language.Spanish, "Aquí figuran todos /los aventureros /que se nos unen.", true },
        { Language.Spanish, "Aquí figuran /todos los aventureros /que se nos unen.", false },
        { Language.Spanish, "Hoy usaremos una carta /de presentación. /Está en la pestaña «Vales».", true },
        { Language.Spanish, "Hoy usaremos /una carta de presentación. /Está en la pestaña «Vales».", false },
        { Language.Spanish, "Puedes cambiarlo /cuando quieras. /Ahora abre la pestaña «Edificios».", false },

        // A Japanese verb apart from the noun that it qualifies.
        { Language.Japanese, "頼もしいですね。次は、みんなが暮らす/「拠点」をご案内します。", true },
        { Language.Japanese, "この引き継ぎコードを待っている/アカウントはありません。", true },
        { Language.Japanese, "頼もしいですね。次は、みんなが/暮らす「拠点」をご案内します。", false },
        { Language.Japanese, "この引き継ぎコードを/待っているアカウントはありません。", false },
        { Language.Japanese, "攻撃を当てるたび：自身の攻撃力+1%（この/階層が終わるまで、重ねがけ可）。", true },
        { Language.Japanese, "攻撃を当てるたび：自身の攻撃力+1%/（この階層が終わるまで、重ねがけ可）。", false },

        // A Korean verb alone on the last line, and a short sentence parted after another that the line below holds.
        { Language.Korean, "여기서는 골드로 시설을 /지을 수 있어요.", true },
        { Language.Korean, "든든하네요. 다음은 모두가 지내는 /'거점'으로 안내할게요.", true },
        { Language.Korean, "든든하네요. /다음은 모두가 지내는 '거점'으로 안내할게요.", false },

        // A Korean noun apart from the figure that counts it, a verb apart from the noun it qualifies, and a sentence's
        // last word alone below its subject.
        { Language.Korean, "공격이 명중하면 (60% 확률): 아군 /2명의 치명타율 +28% (3턴).", true },
        { Language.Korean, "공격이 명중하면 (60% 확률): /아군 2명의 치명타율 +28% (3턴).", false },
        { Language.Korean, "같은 장비라도 붙는 효과는 /제각각입니다. 좋은 것은 남기고 /나머지는 진화에 쓰세요.", true },
        { Language.Korean, "같은 장비라도 붙는 /효과는 제각각입니다. 좋은 것은 남기고 /나머지는 진화에 쓰세요.", true },
        { Language.Korean, "같은 장비라도 /붙는 효과는 제각각입니다. 좋은 것은 /남기고 나머지는 진화에 쓰세요.", false },

        // The arrow between two figures parted, and a feature's name that the dictionary divides.
        { Language.English, "The oil rises from 110 → /230 once the cellar is built.", true },
        { Language.English, "The oil rises from 110 /→ 230 once the cellar is built.", true },
        { Language.Spanish, "Se suma un máximo nuevo de aceite a lo que tienes: /110 → 230", false },
        { Language.Japanese, "別の端末へ移すには「データ/引き継ぎ」を使います。", true },
        { Language.Japanese, "別の端末へ移すには/「データ引き継ぎ」を使います。", false },

        // A sentence's last word or an object pronoun at a line's start apart from its verb, a contracted subject at a
        // line's end, a Japanese の apart from what it joins, a short phrase apart from the verb that qualifies a noun,
        // a sentence's last two characters alone, and a stat's name parted.
        { Language.English, "I know which you'll finish /next. Go on, surprise me.", true },
        { Language.English, "I know which you'll /finish next. Go on, surprise me.", true },
        { Language.English, "I know /which you'll finish next. /Go on, surprise me.", false },
        { Language.Spanish, "Bien, no podemos mandar /a nadie con las manos /vacías. ¡A la tienda!", true },
        { Language.Spanish, "Bien, no podemos mandar a nadie /con las manos vacías. ¡A la tienda!", false },
        { Language.English, "An unclaimed reward keeps /me awake at night.", true },
        { Language.English, "An unclaimed reward /keeps me awake at night.", false },
        { Language.Japanese, "今日は紹介状を使いましょう。/紹介状は「チケット」の/タブにあります。", true },
        { Language.Japanese, "一番上に私たちの/名を彫りたいものです。", true },
        { Language.Japanese, "味方2人のHPを攻撃力の/110%＋最大HPの5%回復。", true },
        { Language.Japanese, "これが「呼び灯」です。/火をともすと、光を/見た旅人がやって来ます。", true },
        { Language.Japanese, "味方全体のHPを攻撃力の110%＋最大HPの5%/回復。味方全体に1,000＋", true },
        { Language.Japanese, "一番上に私たちの名を/彫りたいものです。", false },
        { Language.Japanese, "これが「呼び灯」です。/火をともすと、/光を見た旅人がやって来ます。", false },
        { Language.SimplifiedChinese, "为全体队友恢复攻击的100%＋最大/生命的5%。", true },
        { Language.SimplifiedChinese, "为全体队友恢复攻击的100%＋/最大生命的5%。", true },
        { Language.SimplifiedChinese, "为全体队友恢复/攻击的100%＋最大生命的5%。", false },

        // A Japanese negative apart from the noun it qualifies.
        { Language.Japanese, "空白、単独のアクセント記号、何も表示されない/文字は数えません。", true },
        { Language.Japanese, "空白、単独のアクセント記号、/何も表示されない文字は数えません。", false },

        // A Chinese or Japanese share apart from its stat.
        { Language.SimplifiedChinese, "给予全体队友1,000＋攻击/37%的护盾，持续2回合。", true },
        { Language.SimplifiedChinese, "为1名队友恢复攻击的/260%＋最大生命的10%。", true },
        { Language.SimplifiedChinese, "为1名队友恢复/攻击的260%＋最大生命的10%。", false },
        { Language.Japanese, "味方2人のHPを攻撃力の110%＋最大HPの/5%回復。味方2人に1,000＋攻撃力の30%の/シールド", true },
        { Language.Japanese, "味方2人のHPを攻撃力の110%＋/最大HPの5%回復。味方2人に1,000＋/攻撃力の30%のシールド", true },
        { Language.Japanese, "味方2人のHPを/攻撃力の110%＋最大HPの5%回復。味方2人に/1,000＋攻撃力の30%のシールド", false },
        { Language.TraditionalChinese, "給予全體隊友1,000＋/攻擊力37%的護盾，持續2回合。", true },
        { Language.TraditionalChinese, "給予全體隊友/1,000＋攻擊力37%的護盾，持續2回合。", false },

        // A bracket's opening apart from what it holds.
        { Language.SimplifiedChinese, "太接近常见的单词或排列（如/“password”“12345678”）", true },
        { Language.SimplifiedChinese, "太接近常见的单词或排列/（如“password”“12345678”）", false },

        // A Chinese modal, adverb or preposition apart from the word it leans on.
        { Language.TraditionalChinese, "共用伺服器的管理者可/查看上述資料與你的連線位址", true },
        { Language.SimplifiedChinese, "伤势会带到下一层。多带一份干粮给/治疗职业的伙伴很值得。", true },
        { Language.TraditionalChinese, "共用伺服器的/管理者可查看上述資料與你的連線位址", false },
        { Language.TraditionalChinese, "為了今天，我在帳本裡夾了一封/介紹信。請收下！", true },
        { Language.TraditionalChinese, "為了今天，我在帳本裡夾了/一封介紹信。請收下！", false },

        // A verb apart from its object or from the "to" of its infinitive, and a list parted.
        { Language.English, "Now click an adventurer to put them /in the party.", true },
        { Language.English, "Click an adventurer's portrait to see /their stats and skills.", true },
        { Language.English, "Now click an adventurer /to put them in the party.", false },
        { Language.English, "so go back as often as you need /to bring him down; once down, he takes a while", true },
        { Language.English, "so go back as often /as you need to bring him down; once down, he takes a while", false },
        { Language.Spanish, "Hemos mantenido /los faroles encendidos en tu ausencia.", true },
        { Language.Spanish, "Hemos mantenido los faroles /encendidos en tu ausencia.", false },
        { Language.English, "so make it hard to guess: at least 8 visible letters, /digits or symbols, and no", true },
        { Language.English, "to guess: /at least 8 visible letters, digits or symbols, /and no common word", false },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_break_is_judged_as_a_reader_would(Language language, string broken, bool isFault)
    {
        var (text, starts) = Lines(broken);
        var fault = LineBreakCheck.Fault(language, text, starts);

        Assert.True(isFault == fault is not null, fault ?? $"no fault found in {broken}");
    }

    /// <summary>
    /// Japanese and Chinese lines judged at a width, in characters, for a rule that asks whether a piece would fit on
    /// one line: a sentence's last phrase alone after a noun of one character and its particle, a quoted name's の
    /// apart from a noun of two or three characters, and the rules below.
    /// </summary>
    public static TheoryData<Language, string, int, bool> BreaksAtWidth => new()
    {
        { Language.Japanese, "さあ、ボタンを押して火を/ともしましょう。/誰が来てくれるでしょう？", 13, true },
        { Language.Japanese, "ここがショップです。/たいていの物は/そろいます。", 13, true },
        { Language.Japanese, "ここがショップです。/たいていの物は/そろいます。", 12, false },
        { Language.Japanese, "さあ、ボタンを/押して火をともしましょう。/誰が来てくれるでしょう？", 13, false },
        { Language.Japanese, "さあ、ボタンを押して火を/ともしましょう。/誰が来てくれるでしょう？", 12, false },
        { Language.Japanese, "自分だけが思いつく言葉を/いくつか組み合わせてください。", 20, false },
        { Language.Japanese, "一番上に私たちの名を/彫りたいものです。", 20, false },
        { Language.Japanese, "同じ装備が/余ったら、「進化」の/素材にしましょう。", 13, true },
        { Language.Japanese, "同じ装備が余ったら、/「進化」の素材に/しましょう。", 13, false },
        { Language.Japanese, "そこで「進化」の/アーティファクトを使いましょう。", 12, false },
        { Language.Japanese, "さあ、ボタンを押して火を/ともしましょう。誰が来てくれるでしょう？", 20, false },

        // A sum, a list, a quoted name or an adjective parted from what it is read with, a figure's の from its noun,
        // a verb's past in だ from the noun it qualifies, a verb alone under its object, and a short sentence alone
        // under a line that could have ended on its comma.
        { Language.Japanese, "味方全体に1,000＋/攻撃力の37%のシールド（2ターン）。", 16, true },
        { Language.Japanese, "味方全体に1,000＋攻撃力の37%の/シールド（2ターン）。", 16, false },
        { Language.SimplifiedChinese, "为全体队友恢复攻击的125%＋/最大生命的5%。", 18, true },
        { Language.SimplifiedChinese, "每位冒险者可以穿戴武器、/护甲和神器各一件。", 12, true },
        { Language.SimplifiedChinese, "每位冒险者可以穿戴/武器、护甲和神器各一件。", 12, false },
        { Language.Japanese, "回避した時、80%の確率で152%の/ダメージで反撃。", 16, true },
        { Language.Japanese, "回避した時、80%の確率で/152%のダメージで反撃。", 16, false },
        { Language.Japanese, "以後は、このコードで引き継いだ/端末でのみ続きを遊べます。", 20, true },
        { Language.Japanese, "以後は、このコードで/引き継いだ端末でのみ続きを遊べます。", 20, false },
        { Language.Japanese, "名前はいつでも変えられます。/続いて「施設」/タブを開いてください。", 14, true },
        { Language.Japanese, "ギルドに新しい/名前をつけてください。", 11, true },
        { Language.Japanese, "ここでは、/ゴールドを使って施設を/建てられます。", 11, true },
        { Language.Japanese, "ここでは、/ゴールドを使って/施設を建てられます。", 11, false },
        { Language.SimplifiedChinese, "点击冒险者的头像，就能查看属性和技能。/看看吧。", 19, true },
        { Language.SimplifiedChinese, "点击冒险者的头像，/就能查看属性和技能。看看吧。", 19, false },
        { Language.Japanese, "わあ、いい部品。/こっちも！", 10, false },

        // A condition's clause parted where it would fit on the line below its "：", and a sentence's first short
        // phrase at a line's end where it and its clause would fit on the line below; not where they would not.
        { Language.Japanese, "戦闘開始時：味方全体の/素早さ+28（3ターン）。", 20, true },
        { Language.Japanese, "行動のたびに：自身のHPを/最大HPの3%回復。", 20, true },
        { Language.SimplifiedChinese, "战斗开始时：全体/队友的速度+10%。", 16, true },
        { Language.Japanese, "戦闘開始時：/味方全体の素早さ+28（3ターン）。", 20, false },
        { Language.Japanese, "攻撃を当てるたび：自身の攻撃力+1%/（この階層が終わるまで、重ねがけ可）。", 20, false },
        { Language.SimplifiedChinese, "受到攻击时：全体队友的法术防御+20%，/持续2回合。", 20, false },
        { Language.Japanese, "素材とゴールドで/「強化」できます。たまに/失敗するのは、ご愛きょう。", 13, true },
        { Language.Japanese, "本日の支給です。ここに/署名を。こちらにも。", 12, true },
        { Language.Japanese, "素材とゴールドで/「強化」できます。/たまに失敗するのは、/ご愛きょう。", 13, false },
        { Language.Japanese, "お財布が重くなったら、/また来ましょう。次は/「スタッフ」タブです。", 12, false },
        { Language.Japanese, "値切り上手に/鍛冶の名人。それぞれ/得意なことがあります。", 12, false },
        { Language.Japanese, "お待ちしてました！お湯は/沸いています。こちら、/届いていましたよ。", 12, false },
    };

    [Theory]
    [MemberData(nameof(BreaksAtWidth))]
    public void A_break_is_judged_at_the_width_of_its_line(Language language, string broken, int width, bool isFault)
    {
        var (text, starts) = Lines(broken);
        var fault = LineBreakCheck.Fault(language, text, starts, piece => piece.Length <= width);

        Assert.True(isFault == fault is not null, fault ?? $"no fault found in {broken}");
    }

    /// <summary>The text of lines broken by hand, and where each line after the first begins.</summary>
    private static (string Text, List<int> Starts) Lines(string broken)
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

        return (text, starts);
    }
}
