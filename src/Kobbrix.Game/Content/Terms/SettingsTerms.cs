using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Texts of the settings, language and credits pages and the controls line.</summary>
public static class SettingsTerms
{
    /// <summary>Language button and page title.</summary>
    public const string Language = "LANGUAGE";
    /// <summary>Sensitivity slider.</summary>
    public const string Sensitivity = "SENSITIVITY";
    /// <summary>Shadows switch.</summary>
    public const string Shadows = "SHADOWS";
    /// <summary>Tutorial replay button.</summary>
    public const string Tutorial = "TUTORIAL";
    /// <summary>Credits button and page.</summary>
    public const string Credits = "CREDITS";
    /// <summary>The maker's other game.</summary>
    public const string MoreGames = "MORE GAMES";
    /// <summary>Support mail button.</summary>
    public const string ContactUs = "CONTACT US";
    /// <summary>Leaderboard button.</summary>
    public const string Leaderboard = "LEADERBOARD";
    /// <summary>Restore purchases button.</summary>
    public const string RestorePurchases = "RESTORE PURCHASES";
    /// <summary>Screen shake choice.</summary>
    public const string ScreenShake = "SCREEN SHAKE";
    /// <summary>Flashes choice.</summary>
    public const string Flashes = "FLASHES";
    /// <summary>Damage numbers switch.</summary>
    public const string DamageNumbers = "DAMAGE NUMBERS";
    /// <summary>An effect in full.</summary>
    public const string Full = "FULL";
    /// <summary>An effect toned down.</summary>
    public const string Reduced = "REDUCED";
    /// <summary>Credits: programming.</summary>
    public const string Programming = "PROGRAMMING";
    /// <summary>Credits: art.</summary>
    public const string Art = "ART";
    /// <summary>Credits: music and sound.</summary>
    public const string MusicAndSound = "MUSIC AND SOUND";
    /// <summary>Credits: the studio.</summary>
    public const string Studio = "STUDIO";
    /// <summary>Credits: the closing line.</summary>
    public const string ThanksForPlaying = "Thanks for playing!";
    /// <summary>The controls line of the settings page.</summary>
    public const string Controls = "Keyboard: Left/Right or A/D steer, hold Space to fire, P pauses, Esc goes back, arrows and Enter work the menus. Gamepad: stick or D-pad steers, A or right trigger fires, Start pauses, B goes back.";

    /// <summary>The term that names a comfort level.</summary>
    public static string Level(ComfortLevel level) => level switch
    {
        ComfortLevel.Full => Full,
        ComfortLevel.Reduced => Reduced,
        _ => UiTerms.Off,
    };

    /// <summary>One term per row, one column per language.</summary>
    public const string Table = """
        term | en | fr | de | es | it | pt | id | ms | ja | ko | zh-TW | zh-CN
        LANGUAGE | LANGUAGE | LANGUE | SPRACHE | IDIOMA | LINGUA | IDIOMA | BAHASA | BAHASA | 言語 | 언어 | 語言 | 语言
        SENSITIVITY | SENSITIVITY | SENSIBILITÉ | EMPFINDLICHKEIT | SENSIBILIDAD | SENSIBILITÀ | SENSIBILIDADE | SENSITIVITAS | KEPEKAAN | 感度 | 감도 | 靈敏度 | 灵敏度
        SHADOWS | SHADOWS | OMBRES | SCHATTEN | SOMBRAS | OMBRE | SOMBRAS | BAYANGAN | BAYANG | 影 | 그림자 | 陰影 | 阴影
        TUTORIAL | TUTORIAL | TUTORIEL | TUTORIAL | TUTORIAL | TUTORIAL | TUTORIAL | TUTORIAL | TUTORIAL | チュートリアル | 튜토리얼 | 教學 | 教程
        CREDITS | CREDITS | CRÉDITS | MITWIRKENDE | CRÉDITOS | RICONOSCIMENTI | CRÉDITOS | KREDIT | PENGHARGAAN | クレジット | 크레딧 | 製作名單 | 制作名单
        MORE GAMES | MORE GAMES | PLUS DE JEUX | MEHR SPIELE | MÁS JUEGOS | ALTRI GIOCHI | MAIS JOGOS | GAME LAIN | PERMAINAN LAIN | 他のゲーム | 다른 게임 | 更多遊戲 | 更多游戏
        CONTACT US | CONTACT US | CONTACT | KONTAKT | CONTACTO | CONTATTI | CONTATO | HUBUNGI KAMI | HUBUNGI KAMI | お問い合わせ | 문의하기 | 聯絡我們 | 联系我们
        LEADERBOARD | LEADERBOARD | CLASSEMENT | BESTENLISTE | CLASIFICACIÓN | CLASSIFICA | CLASSIFICAÇÃO | PAPAN PERINGKAT | PAPAN PENDAHULU | ランキング | 순위표 | 排行榜 | 排行榜
        RESTORE PURCHASES | RESTORE PURCHASES | RESTAURER LES ACHATS | KÄUFE WIEDERHERSTELLEN | RESTAURAR COMPRAS | RIPRISTINA ACQUISTI | RESTAURAR COMPRAS | PULIHKAN PEMBELIAN | PULIHKAN PEMBELIAN | 購入を復元 | 구매 복원 | 恢復購買 | 恢复购买
        SCREEN SHAKE | SCREEN SHAKE | TREMBLEMENT | BILDSCHIRMWACKELN | VIBRACIÓN DE PANTALLA | SCUOTIMENTO | TREMOR DE TELA | GUNCANGAN LAYAR | GONCANGAN SKRIN | 画面の揺れ | 화면 흔들림 | 畫面震動 | 画面震动
        FLASHES | FLASHES | FLASHS | BLITZE | DESTELLOS | LAMPI | CLARÕES | KILATAN | KILATAN | フラッシュ | 번쩍임 | 閃光 | 闪光
        DAMAGE NUMBERS | DAMAGE NUMBERS | CHIFFRES DE DÉGÂTS | SCHADENSZAHLEN | NÚMEROS DE DAÑO | NUMERI DEL DANNO | NÚMEROS DE DANO | ANGKA KERUSAKAN | ANGKA KEROSAKAN | ダメージ表示 | 피해 숫자 | 傷害數字 | 伤害数字
        FULL | FULL | COMPLET | VOLL | COMPLETO | PIENO | COMPLETO | PENUH | PENUH | 標準 | 전체 | 完整 | 完整
        REDUCED | REDUCED | RÉDUIT | REDUZIERT | REDUCIDO | RIDOTTO | REDUZIDO | DIKURANGI | DIKURANGKAN | 控えめ | 줄임 | 減弱 | 减弱
        PROGRAMMING | PROGRAMMING | PROGRAMMATION | PROGRAMMIERUNG | PROGRAMACIÓN | PROGRAMMAZIONE | PROGRAMAÇÃO | PEMROGRAMAN | PENGATURCARAAN | プログラム | 프로그래밍 | 程式設計 | 程序设计
        ART | ART | GRAPHISMES | GRAFIK | ARTE | GRAFICA | ARTE | SENI | SENI | アート | 아트 | 美術 | 美术
        MUSIC AND SOUND | MUSIC AND SOUND | MUSIQUE ET SONS | MUSIK UND SOUND | MÚSICA Y SONIDO | MUSICA E SUONO | MÚSICA E SOM | MUSIK DAN SUARA | MUZIK DAN BUNYI | 音楽と効果音 | 음악과 사운드 | 音樂與音效 | 音乐与音效
        STUDIO | STUDIO | STUDIO | STUDIO | ESTUDIO | STUDIO | ESTÚDIO | STUDIO | STUDIO | スタジオ | 스튜디오 | 工作室 | 工作室
        Thanks for playing! | Thanks for playing! | Merci d'avoir joué ! | Danke fürs Spielen! | ¡Gracias por jugar! | Grazie per aver giocato! | Obrigado por jogar! | Terima kasih telah bermain! | Terima kasih kerana bermain! | 遊んでくれてありがとう！ | 플레이해 주셔서 감사합니다! | 感謝遊玩！ | 感谢游玩！
        Kobbrix | Kobbrix | Kobbrix | Kobbrix | Kobbrix | Kobbrix | Kobbrix | Kobbrix | Kobbrix | Kobbrix | Kobbrix | 科布里克斯 | 科布里克斯
        Keyboard: Left/Right or A/D steer, hold Space to fire, P pauses, Esc goes back, arrows and Enter work the menus. Gamepad: stick or D-pad steers, A or right trigger fires, Start pauses, B goes back. | Keyboard: Left/Right or A/D steer, hold Space to fire, P pauses, Esc goes back, arrows and Enter work the menus. Gamepad: stick or D-pad steers, A or right trigger fires, Start pauses, B goes back. | Clavier : Gauche/Droite ou A/D pour diriger, maintenez Espace pour tirer, P met en pause, Échap revient, flèches et Entrée pour les menus. Manette : stick ou croix pour diriger, A ou gâchette droite pour tirer, Start met en pause, B revient. | Tastatur: Links/Rechts oder A/D lenken, Leertaste halten feuert, P pausiert, Esc geht zurück, Pfeile und Enter bedienen die Menüs. Gamepad: Stick oder Steuerkreuz lenkt, A oder rechter Trigger feuert, Start pausiert, B geht zurück. | Teclado: Izquierda/Derecha o A/D para girar, mantén Espacio para disparar, P pausa, Esc vuelve, flechas y Enter para los menús. Mando: stick o cruceta para girar, A o gatillo derecho dispara, Start pausa, B vuelve. | Tastiera: Sinistra/Destra o A/D per sterzare, tieni premuto Spazio per sparare, P mette in pausa, Esc torna indietro, frecce e Invio per i menu. Gamepad: levetta o croce per sterzare, A o grilletto destro per sparare, Start mette in pausa, B torna indietro. | Teclado: Esquerda/Direita ou A/D para virar, segure Espaço para atirar, P pausa, Esc volta, setas e Enter nos menus. Controle: alavanca ou direcional para virar, A ou gatilho direito atira, Start pausa, B volta. | Keyboard: Kiri/Kanan atau A/D untuk menyetir, tahan Spasi untuk menembak, P untuk jeda, Esc untuk kembali, panah dan Enter untuk menu. Gamepad: stik atau D-pad untuk menyetir, A atau pemicu kanan untuk menembak, Start untuk jeda, B untuk kembali. | Papan kekunci: Kiri/Kanan atau A/D untuk memandu, tahan Space untuk menembak, P untuk jeda, Esc untuk kembali, anak panah dan Enter untuk menu. Gamepad: kayu bedik atau D-pad untuk memandu, A atau picu kanan untuk menembak, Start untuk jeda, B untuk kembali. | キーボード：左右キーかA/Dで移動、スペース長押しで射撃、Pで一時停止、Escで戻る、矢印キーとEnterでメニュー操作。ゲームパッド：スティックか十字キーで移動、Aか右トリガーで射撃、Startで一時停止、Bで戻る。 | 키보드: 왼쪽/오른쪽 또는 A/D로 조종, 스페이스를 누르고 있으면 발사, P로 일시 정지, Esc로 뒤로, 화살표와 Enter로 메뉴 조작. 게임패드: 스틱 또는 방향 패드로 조종, A 또는 오른쪽 트리거로 발사, Start로 일시 정지, B로 뒤로. | 鍵盤：左右鍵或 A/D 移動，按住空白鍵射擊，P 暫停，Esc 返回，方向鍵與 Enter 操作選單。手把：搖桿或十字鍵移動，A 或右扳機射擊，Start 暫停，B 返回。 | 键盘：左右键或 A/D 移动，按住空格键射击，P 暂停，Esc 返回，方向键和 Enter 操作菜单。手柄：摇杆或十字键移动，A 或右扳机射击，Start 暂停，B 返回。
        """;

    /// <summary>Adds these terms to the world's localization tables.</summary>
    public static void Register(Localization localization) => localization.AddTable(Table);
}
