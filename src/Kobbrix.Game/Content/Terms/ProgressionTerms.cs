using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Texts of the idle income page, the daily sign-in, the chest page and the next-step cards.</summary>
public static class ProgressionTerms
{
    /// <summary>Idle income: over the earnings.</summary>
    public const string YourTanksEarned = "Your tanks earned";
    /// <summary>Idle income: collect button.</summary>
    public const string Collect = "COLLECT";
    /// <summary>Idle income: double by video.</summary>
    public const string Double = "DOUBLE";
    /// <summary>Idle income: what the cap means.</summary>
    public const string CapHint = "Come back often: earnings stop at the cap";
    /// <summary>Sign-in: a day cell; {0} is the day.</summary>
    public const string Day = "DAY {0}";
    /// <summary>Sign-in: the tank of the second day.</summary>
    public const string NewTank = "NEW TANK";
    /// <summary>Sign-in: under the title.</summary>
    public const string SignInHint = "A gift every day, seven days in a row";
    /// <summary>Chest reward name.</summary>
    public const string Coins = "Coins";
    /// <summary>Chest reward name.</summary>
    public const string Bolts = "Bolts";
    /// <summary>Chest page hint.</summary>
    public const string TapToOpen = "TAP TO OPEN";
    /// <summary>Closes the chest page.</summary>
    public const string Ok = "OK";
    /// <summary>Badge on a fresh reward.</summary>
    public const string New = "NEW!";
    /// <summary>Why a chest came.</summary>
    public const string ChestForMissions = "A chest for three missions!";
    /// <summary>Chest names by chest type.</summary>
    public static readonly string[] ChestNames = { "WOODEN CHEST", "BRONZE CHEST", "SILVER CHEST", "GOLDEN CHEST" };
    /// <summary>Next steps: the run's coins.</summary>
    public const string CoinsThisRun = "Coins this run";
    /// <summary>Next steps: the first video.</summary>
    public const string DoubleCoins = NextStepDoubleEarnings.DoubleTerm;
    /// <summary>Next steps: the second video.</summary>
    public const string TripleCoins = NextStepDoubleEarnings.TripleTerm;
    /// <summary>Next steps: the shop card.</summary>
    public const string ShopCard = "More coins and bolts in the shop";
    /// <summary>Next steps: the tip card's title.</summary>
    public const string Tip = "TIP";
    /// <summary>Next steps: the tips.</summary>
    public static readonly string[] Tips =
    {
        "Upgrade your tank between runs to hit harder.",
        "Missions pay coins and bolts at the end of a run.",
        "Your tanks earn coins while you are away.",
        "Power-ups last longer at higher levels.",
        UiTerms.LiftToFire,
    };
    /// <summary>Next steps: the rate card.</summary>
    public const string RateCard = "Enjoying the game? Rate us!";
    /// <summary>Next steps: the rate button.</summary>
    public const string Rate = "RATE";
    /// <summary>Next steps: the hero card.</summary>
    public const string HeroCard = "Every tank fights its own way: try another!";
    /// <summary>Next steps: the hero card's button.</summary>
    public const string GotIt = "GOT IT";

    /// <summary>One term per row, one column per language.</summary>
    public const string Table = """
        term | en | fr | de | es | it | pt | id | ms | ja | ko | zh-TW | zh-CN
        You were away for | You were away for | Tu étais absent pendant | Du warst weg für | Estuviste fuera | Sei stato via per | Você ficou fora por | Kamu pergi selama | Anda tiada selama | 離れていた時間 | 자리를 비운 시간 | 你離開了 | 你离开了
        Max | Max | Max | Max | Máx | Max | Máx | Maks | Maks | 上限 | 최대 | 上限 | 上限
        Your tanks earned | Your tanks earned | Tes chars ont gagné | Deine Panzer haben verdient | Tus tanques ganaron | I tuoi carri hanno guadagnato | Seus tanques ganharam | Tankmu mendapatkan | Kereta kebal anda memperoleh | 戦車の稼ぎ | 탱크가 번 돈 | 坦克為你賺到 | 坦克为你赚到
        COLLECT | COLLECT | RÉCUPÉRER | EINSAMMELN | RECOGER | RACCOGLI | COLETAR | AMBIL | KUTIP | 受け取る | 받기 | 領取 | 领取
        DOUBLE | DOUBLE | DOUBLER | VERDOPPELN | DUPLICAR | RADDOPPIA | DOBRAR | GANDAKAN | GANDAKAN | 2倍にする | 2배 받기 | 雙倍 | 双倍
        Come back often: earnings stop at the cap | Come back often: earnings stop at the cap | Reviens souvent : les gains s'arrêtent au plafond | Komm oft zurück: Die Einnahmen enden an der Obergrenze | Vuelve a menudo: las ganancias se detienen en el límite | Torna spesso: i guadagni si fermano al limite | Volte sempre: os ganhos param no limite | Sering kembali: penghasilan berhenti di batas | Kerap kembali: pendapatan berhenti pada had | こまめに戻ろう：上限で稼ぎが止まります | 자주 오세요: 한도에 이르면 수익이 멈춥니다 | 常回來看看：收益到上限就會停止 | 常回来看看：收益到上限就会停止
        DAY {0} | DAY {0} | JOUR {0} | TAG {0} | DÍA {0} | GIORNO {0} | DIA {0} | HARI {0} | HARI {0} | {0}日目 | {0}일차 | 第{0}天 | 第{0}天
        领取 | CLAIM | RÉCLAMER | ABHOLEN | RECLAMAR | RISCATTA | RESGATAR | KLAIM | TUNTUT | 受け取る | 받기 | 領取 | 领取
        NEW TANK | NEW TANK | NOUVEAU CHAR | NEUER PANZER | TANQUE NUEVO | NUOVO CARRO | TANQUE NOVO | TANK BARU | TANK BAHARU | 新しい戦車 | 새 탱크 | 新坦克 | 新坦克
        A gift every day, seven days in a row | A gift every day, seven days in a row | Un cadeau par jour, sept jours de suite | Jeden Tag ein Geschenk, sieben Tage lang | Un regalo cada día, siete días seguidos | Un regalo al giorno, per sette giorni | Um presente por dia, sete dias seguidos | Hadiah setiap hari, tujuh hari berturut-turut | Hadiah setiap hari, tujuh hari berturut-turut | 7日間、毎日プレゼント | 7일 동안 매일 선물 | 連續七天，每天一份禮物 | 连续七天，每天一份礼物
        Coins | Coins | Pièces | Münzen | Monedas | Monete | Moedas | Koin | Syiling | コイン | 코인 | 金幣 | 金币
        Bolts | Bolts | Boulons | Bolzen | Tornillos | Bulloni | Parafusos | Baut | Bolt | ボルト | 볼트 | 螺栓 | 螺栓
        TAP TO OPEN | TAP TO OPEN | TOUCHE POUR OUVRIR | TIPPEN ZUM ÖFFNEN | TOCA PARA ABRIR | TOCCA PER APRIRE | TOQUE PARA ABRIR | KETUK UNTUK MEMBUKA | KETIK UNTUK BUKA | タップで開ける | 탭하여 열기 | 點擊開啟 | 点击打开
        OK | OK | OK | OK | OK | OK | OK | OK | OK | OK | 확인 | 確定 | 确定
        NEW! | NEW! | NOUVEAU ! | NEU! | ¡NUEVO! | NUOVO! | NOVO! | BARU! | BAHARU! | NEW! | NEW! | 新！ | 新！
        A chest for three missions! | A chest for three missions! | Un coffre pour trois missions ! | Eine Truhe für drei Missionen! | ¡Un cofre por tres misiones! | Un forziere per tre missioni! | Um baú por três missões! | Peti untuk tiga misi! | Peti untuk tiga misi! | ミッション3回で宝箱！ | 미션 3개 달성 보상 상자! | 完成三個任務的寶箱！ | 完成三个任务的宝箱！
        WOODEN CHEST | WOODEN CHEST | COFFRE EN BOIS | HOLZTRUHE | COFRE DE MADERA | FORZIERE DI LEGNO | BAÚ DE MADEIRA | PETI KAYU | PETI KAYU | 木の宝箱 | 나무 상자 | 木箱 | 木箱
        BRONZE CHEST | BRONZE CHEST | COFFRE DE BRONZE | BRONZETRUHE | COFRE DE BRONCE | FORZIERE DI BRONZO | BAÚ DE BRONZE | PETI PERUNGGU | PETI GANGSA | 銅の宝箱 | 청동 상자 | 青銅寶箱 | 青铜宝箱
        SILVER CHEST | SILVER CHEST | COFFRE D'ARGENT | SILBERTRUHE | COFRE DE PLATA | FORZIERE D'ARGENTO | BAÚ DE PRATA | PETI PERAK | PETI PERAK | 銀の宝箱 | 은 상자 | 白銀寶箱 | 白银宝箱
        GOLDEN CHEST | GOLDEN CHEST | COFFRE EN OR | GOLDTRUHE | COFRE DE ORO | FORZIERE D'ORO | BAÚ DE OURO | PETI EMAS | PETI EMAS | 金の宝箱 | 황금 상자 | 黃金寶箱 | 黄金宝箱
        Coins this run | Coins this run | Pièces de la partie | Münzen dieser Runde | Monedas de la partida | Monete della partita | Moedas da partida | Koin permainan ini | Syiling permainan ini | 今回のコイン | 이번 판 코인 | 本局金幣 | 本局金币
        Double Coins | Double Coins | Doubler les pièces | Münzen verdoppeln | Duplicar monedas | Raddoppia le monete | Dobrar moedas | Gandakan koin | Gandakan syiling | コイン2倍 | 코인 2배 | 金幣翻倍 | 金币翻倍
        Triple Coins | Triple Coins | Tripler les pièces | Münzen verdreifachen | Triplicar monedas | Triplica le monete | Triplicar moedas | Tiga kali lipat koin | Tiga kali ganda syiling | コイン3倍 | 코인 3배 | 金幣三倍 | 金币三倍
        More coins and bolts in the shop | More coins and bolts in the shop | Plus de pièces et de boulons à la boutique | Mehr Münzen und Bolzen im Shop | Más monedas y tornillos en la tienda | Più monete e bulloni nel negozio | Mais moedas e parafusos na loja | Koin dan baut lainnya di toko | Lebih banyak syiling dan bolt di kedai | ショップでコインとボルトを入手 | 상점에서 코인과 볼트를 더 받으세요 | 商店裡有更多金幣和螺栓 | 商店里有更多金币和螺栓
        TIP | TIP | ASTUCE | TIPP | CONSEJO | SUGGERIMENTO | DICA | TIPS | PETUA | ヒント | 팁 | 提示 | 提示
        Upgrade your tank between runs to hit harder. | Upgrade your tank between runs to hit harder. | Améliore ton char entre les parties pour frapper plus fort. | Verbessere deinen Panzer zwischen den Runden, um härter zuzuschlagen. | Mejora tu tanque entre partidas para golpear más fuerte. | Potenzia il tuo carro tra una partita e l'altra per colpire più forte. | Melhore seu tanque entre as partidas para atacar mais forte. | Tingkatkan tankmu di antara permainan agar serangan lebih kuat. | Naik taraf kereta kebal anda antara permainan untuk serangan lebih kuat. | プレイの合間に戦車を強化して、もっと強く撃とう。 | 판 사이에 탱크를 강화하면 더 강하게 공격할 수 있어요. | 在每局之間升級坦克，火力更強。 | 在每局之间升级坦克，火力更强。
        Missions pay coins and bolts at the end of a run. | Missions pay coins and bolts at the end of a run. | Les missions rapportent pièces et boulons à la fin de la partie. | Missionen zahlen am Ende einer Runde Münzen und Bolzen. | Las misiones pagan monedas y tornillos al final de la partida. | Le missioni pagano monete e bulloni alla fine della partita. | As missões pagam moedas e parafusos no fim da partida. | Misi memberi koin dan baut di akhir permainan. | Misi memberi syiling dan bolt pada akhir permainan. | ミッションの報酬はプレイ終了時にもらえます。 | 미션 보상은 판이 끝날 때 받아요. | 任務獎勵會在每局結束時發放。 | 任务奖励会在每局结束时发放。
        Your tanks earn coins while you are away. | Your tanks earn coins while you are away. | Tes chars gagnent des pièces pendant ton absence. | Deine Panzer verdienen Münzen, während du weg bist. | Tus tanques ganan monedas mientras no estás. | I tuoi carri guadagnano monete mentre sei via. | Seus tanques ganham moedas enquanto você está fora. | Tankmu mendapat koin saat kamu pergi. | Kereta kebal anda memperoleh syiling semasa anda tiada. | 離れている間も戦車がコインを稼ぎます。 | 자리를 비운 동안에도 탱크가 코인을 벌어요. | 你離開時，坦克也會賺金幣。 | 你离开时，坦克也会赚金币。
        Power-ups last longer at higher levels. | Power-ups last longer at higher levels. | Les bonus durent plus longtemps à haut niveau. | Power-ups halten auf höheren Stufen länger. | Las mejoras duran más en niveles altos. | I potenziamenti durano di più ai livelli alti. | Os poderes duram mais em níveis altos. | Power-up bertahan lebih lama di level tinggi. | Kuasa bertahan lebih lama pada tahap tinggi. | パワーアップはレベルが高いほど長持ちします。 | 파워업은 레벨이 높을수록 오래가요. | 強化道具等級越高，持續越久。 | 强化道具等级越高，持续越久。
        Enjoying the game? Rate us! | Enjoying the game? Rate us! | Le jeu te plaît ? Donne-nous une note ! | Gefällt dir das Spiel? Bewerte uns! | ¿Te gusta el juego? ¡Valóranos! | Ti piace il gioco? Dacci un voto! | Curtindo o jogo? Avalie-nos! | Suka gimnya? Beri kami nilai! | Suka permainan ini? Nilai kami! | 楽しんでる？評価してね！ | 게임이 재미있나요? 평가해 주세요! | 喜歡這款遊戲嗎？給我們評分吧！ | 喜欢这款游戏吗？给我们评分吧！
        RATE | RATE | NOTER | BEWERTEN | VALORAR | VOTA | AVALIAR | NILAI | NILAI | 評価する | 평가하기 | 評分 | 评分
        Every tank fights its own way: try another! | Every tank fights its own way: try another! | Chaque char a son style : essaies-en un autre ! | Jeder Panzer kämpft anders: Probier einen anderen! | Cada tanque lucha a su manera: ¡prueba otro! | Ogni carro combatte a modo suo: provane un altro! | Cada tanque luta do seu jeito: experimente outro! | Setiap tank bertarung dengan caranya: coba yang lain! | Setiap kereta kebal bertempur dengan caranya: cuba yang lain! | 戦車ごとに戦い方が違う。別の戦車も試そう！ | 탱크마다 싸우는 방식이 달라요. 다른 탱크도 써 보세요! | 每輛坦克戰法不同，換一輛試試！ | 每辆坦克战法不同，换一辆试试！
        GOT IT | GOT IT | COMPRIS | VERSTANDEN | ENTENDIDO | CAPITO | ENTENDI | MENGERTI | FAHAM | 了解 | 알겠어요 | 知道了 | 知道了
        """;

    /// <summary>Adds these terms to the world's localization tables.</summary>
    public static void Register(Localization localization) => localization.AddTable(Table);
}
