using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Texts of the HUD, the main menu, the continue, pause and result screens and the menu pages' titles.</summary>
public static class UiTerms
{
    /// <summary>Title of the level label.</summary>
    public const string Level = "LEVEL";
    /// <summary>Result title after a lost run.</summary>
    public const string GameOver = "GAME OVER";
    /// <summary>Result title after a cleared stage (shown as it stands, in every language).</summary>
    public const string StageCleared = "STAGE CLEARED";
    /// <summary>Feedback when a paid continue lacks bolts.</summary>
    public const string NotEnoughBolts = "Not enough bolts";
    /// <summary>Start hint on the main screen.</summary>
    public const string TapToPlay = "TAP TO PLAY";
    /// <summary>Hint of the charge tutorial.</summary>
    public const string LiftToFire = "Lift your finger to fire the charge!";
    /// <summary>Boss overlay, first line.</summary>
    public const string Warning = "WARNING";
    /// <summary>Boss overlay, second line.</summary>
    public const string BossIncoming = "BOSS INCOMING";
    /// <summary>Continue screen title.</summary>
    public const string ContinueQuestion = "CONTINUE?";
    /// <summary>Continue screen hint that taps speed the clock.</summary>
    public const string TapToHurry = "Tap to hurry";
    /// <summary>Free continue button.</summary>
    public const string Free = "FREE";
    /// <summary>Video continue button.</summary>
    public const string Watch = "WATCH";
    /// <summary>Decline button.</summary>
    public const string NoThanks = "NO, THANKS";
    /// <summary>Restart buttons.</summary>
    public const string Restart = "RESTART";
    /// <summary>Next level button.</summary>
    public const string Next = "NEXT";
    /// <summary>Vehicle button and page.</summary>
    public const string Vehicles = "VEHICLES";
    /// <summary>Power-up button and page.</summary>
    public const string PowerUps = "POWER-UPS";
    /// <summary>Shop button and page.</summary>
    public const string Shop = "SHOP";
    /// <summary>Settings button and page.</summary>
    public const string Settings = "SETTINGS";
    /// <summary>Prestige page.</summary>
    public const string Prestige = "PRESTIGE";
    /// <summary>Sign-in button and panel.</summary>
    public const string DailyGift = "DAILY GIFT";
    /// <summary>Get-coins button and panel.</summary>
    public const string GetCoins = "GET COINS";
    /// <summary>Get-bolts button and panel.</summary>
    public const string GetBolts = "GET BOLTS";
    /// <summary>Idle income page.</summary>
    public const string IdleIncome = "IDLE INCOME";
    /// <summary>The tab that goes back to the game.</summary>
    public const string Play = "PLAY";
    /// <summary>Pause menu title.</summary>
    public const string Paused = "PAUSED";
    /// <summary>Pause menu resume button.</summary>
    public const string Resume = "RESUME";
    /// <summary>Music switch.</summary>
    public const string MusicLabel = "MUSIC";
    /// <summary>Sound effects switch.</summary>
    public const string SoundLabel = "SOUND";
    /// <summary>A switch that is on.</summary>
    public const string On = "ON";
    /// <summary>A switch that is off.</summary>
    public const string Off = "OFF";
    /// <summary>Rapid-fire button.</summary>
    public const string RapidFire = "RAPID FIRE";

    /// <summary>One term per row, one column per language.</summary>
    public const string Table = """
        term | en | fr | de | es | it | pt | id | ms | ja | ko | zh-TW | zh-CN
        LEVEL | LEVEL | NIVEAU | LEVEL | NIVEL | LIVELLO | NÍVEL | LEVEL | TAHAP | レベル | 레벨 | 關卡 | 关卡
        GAME OVER | GAME OVER | PARTIE TERMINÉE | SPIEL VORBEI | FIN DEL JUEGO | FINE PARTITA | FIM DE JOGO | PERMAINAN BERAKHIR | PERMAINAN TAMAT | ゲームオーバー | 게임 오버 | 遊戲結束 | 游戏结束
        Not enough bolts | Not enough bolts | Pas assez de boulons | Nicht genug Bolzen | No tienes suficientes tornillos | Bulloni insufficienti | Parafusos insuficientes | Baut tidak cukup | Bolt tidak mencukupi | ボルトが足りません | 볼트가 부족합니다 | 螺栓不足 | 螺栓不足
        TAP TO PLAY | TAP TO PLAY | TOUCHEZ POUR JOUER | TIPPEN ZUM SPIELEN | TOCA PARA JUGAR | TOCCA PER GIOCARE | TOQUE PARA JOGAR | KETUK UNTUK BERMAIN | KETIK UNTUK BERMAIN | タップしてスタート | 탭하여 시작 | 點擊開始 | 点击开始
        Lift your finger to fire the charge! | Lift your finger to fire the charge! | Levez le doigt pour lancer la charge ! | Finger heben, um die Ladung abzufeuern! | ¡Levanta el dedo para disparar la carga! | Solleva il dito per sparare la carica! | Levante o dedo para disparar a carga! | Angkat jari untuk menembakkan muatan! | Angkat jari untuk melepaskan cas! | 指を離してチャージを発射！ | 손가락을 떼서 충전을 발사하세요! | 放開手指發射蓄力！ | 松开手指发射蓄力！
        WARNING | WARNING | ATTENTION | WARNUNG | ALERTA | ATTENZIONE | ALERTA | PERINGATAN | AMARAN | 警告 | 경고 | 警告 | 警告
        BOSS INCOMING | BOSS INCOMING | LE BOSS ARRIVE | BOSS NAHT | LLEGA EL JEFE | ARRIVA IL BOSS | O CHEFÃO ESTÁ CHEGANDO | BOS DATANG | BOS DATANG | ボス接近 | 보스 출현 | 頭目來襲 | 首领来袭
        CONTINUE? | CONTINUE? | CONTINUER ? | WEITERSPIELEN? | ¿CONTINUAR? | CONTINUARE? | CONTINUAR? | LANJUTKAN? | TERUSKAN? | コンティニュー？ | 계속할까요? | 繼續？ | 继续？
        Tap to hurry | Tap to hurry | Touchez pour accélérer | Tippen zum Beschleunigen | Toca para acelerar | Tocca per accelerare | Toque para acelerar | Ketuk untuk mempercepat | Ketik untuk mempercepat | タップで早送り | 탭하여 빨리 넘기기 | 點擊加快 | 点击加快
        FREE | FREE | GRATUIT | GRATIS | GRATIS | GRATIS | GRÁTIS | GRATIS | PERCUMA | 無料 | 무료 | 免費 | 免费
        WATCH | WATCH | REGARDER | ANSEHEN | VER | GUARDA | ASSISTIR | TONTON | TONTON | 視聴 | 시청 | 觀看 | 观看
        NO, THANKS | NO, THANKS | NON, MERCI | NEIN, DANKE | NO, GRACIAS | NO, GRAZIE | NÃO, OBRIGADO | TIDAK, TERIMA KASIH | TIDAK, TERIMA KASIH | いいえ、結構です | 괜찮아요 | 不用了 | 不用了
        RESTART | RESTART | REJOUER | NEUSTART | REINICIAR | RICOMINCIA | REINICIAR | MULAI ULANG | MULA SEMULA | リスタート | 다시 시작 | 重新開始 | 重新开始
        NEXT | NEXT | SUIVANT | WEITER | SIGUIENTE | AVANTI | PRÓXIMO | BERIKUTNYA | SETERUSNYA | 次へ | 다음 | 下一關 | 下一关
        VEHICLES | VEHICLES | VÉHICULES | FAHRZEUGE | VEHÍCULOS | VEICOLI | VEÍCULOS | KENDARAAN | KENDERAAN | 車両 | 차량 | 載具 | 载具
        POWER-UPS | POWER-UPS | BONUS | POWER-UPS | MEJORAS | POTENZIAMENTI | PODERES | POWER-UP | KUASA | パワーアップ | 파워업 | 強化道具 | 强化道具
        SHOP | SHOP | BOUTIQUE | SHOP | TIENDA | NEGOZIO | LOJA | TOKO | KEDAI | ショップ | 상점 | 商店 | 商店
        SETTINGS | SETTINGS | PARAMÈTRES | EINSTELLUNGEN | AJUSTES | IMPOSTAZIONI | CONFIGURAÇÕES | PENGATURAN | TETAPAN | 設定 | 설정 | 設定 | 设置
        PRESTIGE | PRESTIGE | PRESTIGE | PRESTIGE | PRESTIGIO | PRESTIGIO | PRESTÍGIO | PRESTISE | PRESTIJ | プレステージ | 프레스티지 | 聲望 | 声望
        DAILY GIFT | DAILY GIFT | CADEAU DU JOUR | TAGESGESCHENK | REGALO DIARIO | REGALO GIORNALIERO | PRESENTE DIÁRIO | HADIAH HARIAN | HADIAH HARIAN | デイリーギフト | 일일 선물 | 每日禮物 | 每日礼物
        GET COINS | GET COINS | OBTENIR DES PIÈCES | MÜNZEN HOLEN | CONSEGUIR MONEDAS | OTTIENI MONETE | OBTER MOEDAS | DAPATKAN KOIN | DAPATKAN SYILING | コインを入手 | 코인 받기 | 獲得金幣 | 获得金币
        GET BOLTS | GET BOLTS | OBTENIR DES BOULONS | BOLZEN HOLEN | CONSEGUIR TORNILLOS | OTTIENI BULLONI | OBTER PARAFUSOS | DAPATKAN BAUT | DAPATKAN BOLT | ボルトを入手 | 볼트 받기 | 獲得螺栓 | 获得螺栓
        IDLE INCOME | IDLE INCOME | REVENUS PASSIFS | PASSIVES EINKOMMEN | INGRESOS PASIVOS | RENDITA PASSIVA | RENDA PASSIVA | PENGHASILAN PASIF | PENDAPATAN PASIF | 放置収入 | 방치 수익 | 離線收益 | 离线收益
        PLAY | PLAY | JOUER | SPIELEN | JUGAR | GIOCA | JOGAR | MAIN | MAIN | プレイ | 플레이 | 開始 | 开始
        PAUSED | PAUSED | PAUSE | PAUSE | PAUSA | PAUSA | PAUSADO | JEDA | DIJEDA | 一時停止 | 일시 정지 | 暫停 | 暂停
        RESUME | RESUME | REPRENDRE | FORTSETZEN | REANUDAR | RIPRENDI | CONTINUAR | LANJUTKAN | SAMBUNG | 再開 | 계속하기 | 繼續 | 继续
        MUSIC | MUSIC | MUSIQUE | MUSIK | MÚSICA | MUSICA | MÚSICA | MUSIK | MUZIK | 音楽 | 음악 | 音樂 | 音乐
        SOUND | SOUND | SONS | SOUNDS | SONIDOS | SUONI | SONS | SUARA | BUNYI | 効果音 | 효과음 | 音效 | 音效
        ON | ON | ACTIVÉ | AN | SÍ | ATTIVO | LIGADO | NYALA | HIDUP | オン | 켜짐 | 開 | 开
        OFF | OFF | DÉSACTIVÉ | AUS | NO | DISATTIVO | DESLIGADO | MATI | MATI | オフ | 꺼짐 | 關 | 关
        RAPID FIRE | RAPID FIRE | TIR RAPIDE | SCHNELLFEUER | FUEGO RÁPIDO | FUOCO RAPIDO | TIRO RÁPIDO | TEMBAK CEPAT | TEMBAKAN PANTAS | 連射 | 속사 | 速射 | 速射
        """;

    /// <summary>Adds these terms to the world's localization tables.</summary>
    public static void Register(Localization localization) => localization.AddTable(Table);
}
