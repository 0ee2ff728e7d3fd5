using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Texts of a run's big moments: the banner when a boss falls and the figures of the result screen.</summary>
public static class RunEndTerms
{
    /// <summary>First line of the banner when a boss falls.</summary>
    public const string BossDefeated = "BOSS DEFEATED";
    /// <summary>Result figure: the level the run reached.</summary>
    public const string LevelReached = "LEVEL REACHED";
    /// <summary>Result figure: coins the run earned.</summary>
    public const string CoinsEarned = "COINS EARNED";
    /// <summary>Result figure: bolts the run earned.</summary>
    public const string BoltsEarned = "BOLTS EARNED";
    /// <summary>Result figure: enemies the run destroyed.</summary>
    public const string Kills = "KILLS";

    /// <summary>One term per row, one column per language.</summary>
    public const string Table = """
        term | en | fr | de | es | it | pt | id | ms | ja | ko | zh-TW | zh-CN
        BOSS DEFEATED | BOSS DEFEATED | BOSS VAINCU | BOSS BESIEGT | JEFE DERROTADO | BOSS SCONFITTO | CHEFÃO DERROTADO | BOS DIKALAHKAN | BOS DITEWASKAN | ボス撃破 | 보스 격파 | 擊敗頭目 | 击败首领
        LEVEL REACHED | LEVEL REACHED | NIVEAU ATTEINT | ERREICHTES LEVEL | NIVEL ALCANZADO | LIVELLO RAGGIUNTO | NÍVEL ALCANÇADO | LEVEL TERCAPAI | TAHAP DICAPAI | 最高レベル | 도달 레벨 | 最高關卡 | 最高关卡
        COINS EARNED | COINS EARNED | PIÈCES GAGNÉES | MÜNZEN VERDIENT | MONEDAS GANADAS | MONETE GUADAGNATE | MOEDAS GANHAS | KOIN DIDAPAT | SYILING DIPEROLEH | 獲得コイン | 획득 코인 | 獲得金幣 | 获得金币
        BOLTS EARNED | BOLTS EARNED | BOULONS GAGNÉS | BOLZEN VERDIENT | TORNILLOS GANADOS | BULLONI GUADAGNATI | PARAFUSOS GANHOS | BAUT DIDAPAT | BOLT DIPEROLEH | 獲得ボルト | 획득 볼트 | 獲得螺栓 | 获得螺栓
        KILLS | KILLS | ENNEMIS DÉTRUITS | BESIEGTE GEGNER | ENEMIGOS DESTRUIDOS | NEMICI DISTRUTTI | INIMIGOS DESTRUÍDOS | MUSUH DIHANCURKAN | MUSUH DIMUSNAHKAN | 撃破数 | 처치 수 | 擊毀數 | 击毁数
        """;

    /// <summary>Adds these terms to the world's localization tables.</summary>
    public static void Register(Localization localization) => localization.AddTable(Table);
}
