using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Texts of the vehicle and prestige pages, in every language of the game.</summary>
public static class VehicleTerms
{
    /// <summary>Requirement on the cover of a locked tank.</summary>
    public const string UnlockAtLevel = "Unlock at Level {0}";
    /// <summary>Unlock button.</summary>
    public const string Unlock = "UNLOCK";
    /// <summary>Claim button of the sign-in gift tank.</summary>
    public const string Claim = "CLAIM";
    /// <summary>Attack row.</summary>
    public const string Attack = "ATTACK";
    /// <summary>HP row.</summary>
    public const string Hp = "HP";
    /// <summary>Charge row.</summary>
    public const string Charge = "CHARGE";
    /// <summary>Prestige count.</summary>
    public const string PrestigedTimes = "You have prestiged {0} times.";
    /// <summary>Prestige requirement.</summary>
    public const string PrestigeRequirement = "LEVEL {0} is required to Prestige";
    /// <summary>What prestige gives.</summary>
    public const string PrestigeExplain = "Start over from level 1 with stronger tanks and a bolt reward. Bolts are kept; coins, tanks and power-ups are reset.";
    /// <summary>Prestige reward caption.</summary>
    public const string Reward = "REWARD";
    /// <summary>Confirm button of prestige.</summary>
    public const string PrestigeNow = "PRESTIGE!";
    /// <summary>Cancel button of prestige.</summary>
    public const string NotNow = "NOT NOW";
    /// <summary>Strength caption.</summary>
    public const string Strength = "STRENGTH x{0}";

    /// <summary>One term per row, one column per language.</summary>
    public const string Table = """
        term | en | fr | de | es | it | pt | id | ms | ja | ko | zh-TW | zh-CN
        Unlock at Level {0} | Unlock at Level {0} | Débloqué au niveau {0} | Ab Level {0} freigeschaltet | Se desbloquea en el nivel {0} | Sblocca al livello {0} | Desbloqueia no nível {0} | Terbuka di Level {0} | Dibuka pada Tahap {0} | レベル{0}で解放 | 레벨 {0}에서 잠금 해제 | 第{0}關解鎖 | 第{0}关解锁
        UNLOCK | UNLOCK | DÉBLOQUER | FREISCHALTEN | DESBLOQUEAR | SBLOCCA | DESBLOQUEAR | BUKA | BUKA | 解放 | 잠금 해제 | 解鎖 | 解锁
        CLAIM | CLAIM | RÉCUPÉRER | ABHOLEN | RECLAMAR | RISCATTA | RESGATAR | KLAIM | TUNTUT | 受け取る | 받기 | 領取 | 领取
        ATTACK | ATTACK | ATTAQUE | ANGRIFF | ATAQUE | ATTACCO | ATAQUE | SERANG | SERANGAN | 攻撃 | 공격 | 攻擊 | 攻击
        HP | HP | PV | LP | PS | PS | PV | HP | HP | HP | HP | 生命 | 生命
        CHARGE | CHARGE | CHARGE | LADUNG | CARGA | CARICA | CARGA | MUATAN | CAS | チャージ | 충전 | 蓄力 | 蓄力
        You have prestiged {0} times. | You have prestiged {0} times. | Prestiges effectués : {0}. | Du hast {0}-mal Prestige erreicht. | Has hecho prestigio {0} veces. | Hai fatto prestigio {0} volte. | Você fez prestígio {0} vezes. | Kamu sudah prestise {0} kali. | Anda telah prestij {0} kali. | プレステージ回数：{0}回 | 프레스티지 {0}회 완료 | 已聲望{0}次。 | 已声望{0}次。
        LEVEL {0} is required to Prestige | LEVEL {0} is required to Prestige | NIVEAU {0} requis pour le prestige | LEVEL {0} für Prestige nötig | Se necesita el NIVEL {0} para el prestigio | Serve il LIVELLO {0} per il prestigio | NÍVEL {0} necessário para o prestígio | Perlu LEVEL {0} untuk prestise | TAHAP {0} diperlukan untuk prestij | プレステージにはレベル{0}が必要 | 프레스티지에는 레벨 {0} 필요 | 聲望需要第{0}關 | 声望需要第{0}关
        Start over from level 1 with stronger tanks and a bolt reward. Bolts are kept; coins, tanks and power-ups are reset. | Start over from level 1 with stronger tanks and a bolt reward. Bolts are kept; coins, tanks and power-ups are reset. | Recommencez au niveau 1 avec des chars plus forts et des boulons en prime. Les boulons restent ; pièces, chars et bonus repartent à zéro. | Starte neu ab Level 1 mit stärkeren Panzern und Bolzen als Belohnung. Bolzen bleiben; Münzen, Panzer und Power-ups werden zurückgesetzt. | Empieza de nuevo en el nivel 1 con tanques más fuertes y tornillos de premio. Los tornillos se conservan; monedas, tanques y mejoras se reinician. | Ricomincia dal livello 1 con carri più forti e bulloni in premio. I bulloni restano; monete, carri e potenziamenti si azzerano. | Recomece do nível 1 com tanques mais fortes e parafusos de prêmio. Os parafusos ficam; moedas, tanques e poderes são zerados. | Mulai lagi dari level 1 dengan tank lebih kuat dan hadiah baut. Baut tetap; koin, tank, dan power-up diatur ulang. | Mula semula dari tahap 1 dengan kereta kebal lebih kuat dan ganjaran bolt. Bolt kekal; syiling, kereta kebal dan kuasa ditetapkan semula. | より強い戦車とボルト報酬でレベル1から再スタート。ボルトは残り、コイン・戦車・パワーアップはリセットされます。 | 더 강한 탱크와 볼트 보상으로 레벨 1부터 다시 시작합니다. 볼트는 유지되고 코인, 탱크, 파워업은 초기화됩니다. | 以更強的戰車和螺栓獎勵從第1關重新開始。螺栓保留；金幣、戰車和強化道具重置。 | 以更强的战车和螺栓奖励从第1关重新开始。螺栓保留；金币、战车和强化道具重置。
        REWARD | REWARD | RÉCOMPENSE | BELOHNUNG | PREMIO | PREMIO | PRÊMIO | HADIAH | GANJARAN | 報酬 | 보상 | 獎勵 | 奖励
        PRESTIGE! | PRESTIGE! | PRESTIGE ! | PRESTIGE! | ¡PRESTIGIO! | PRESTIGIO! | PRESTÍGIO! | PRESTISE! | PRESTIJ! | プレステージ！ | 프레스티지! | 聲望！ | 声望！
        NOT NOW | NOT NOW | PAS MAINTENANT | NICHT JETZT | AHORA NO | NON ORA | AGORA NÃO | NANTI SAJA | BUKAN SEKARANG | 今はしない | 나중에 | 暫不 | 暂不
        STRENGTH x{0} | STRENGTH x{0} | FORCE x{0} | STÄRKE x{0} | FUERZA x{0} | FORZA x{0} | FORÇA x{0} | KEKUATAN x{0} | KEKUATAN x{0} | 強さ x{0} | 힘 x{0} | 強度 x{0} | 强度 x{0}
        """;

    /// <summary>Adds these terms to the world's localization tables.</summary>
    public static void Register(Localization localization) => localization.AddTable(Table);
}
