using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The pickups' own texts: the duration shown for a power-up level and the banner lines.</summary>
public static class PickupTerms
{
    /// <summary>A power-up's duration in seconds; {0} is the number.</summary>
    public const string Seconds = "{0}s";
    /// <summary>Banner line over a cleared wave.</summary>
    public const string WaveCleared = "Wave cleared!";
    /// <summary>Banner line when a boss falls.</summary>
    public const string BossDown = "Boss down!";

    /// <summary>Title of the card that announces a sidekick.</summary>
    public const string SidekickArrives = "Sidekick!";

    /// <summary>One term per row, one column per language.</summary>
    public const string Table = """
        term | en | fr | de | es | it | pt | id | ms | ja | ko | zh-TW | zh-CN
        {0}s | {0}s | {0} s | {0} s | {0} s | {0} s | {0} s | {0} dtk | {0} saat | {0}秒 | {0}초 | {0}秒 | {0}秒
        Wave cleared! | Wave cleared! | Vague terminée ! | Welle geschafft! | ¡Oleada superada! | Ondata superata! | Onda concluída! | Gelombang selesai! | Gelombang selesai! | ウェーブクリア！ | 웨이브 클리어! | 波次清除！ | 波次清除！
        Boss down! | Boss down! | Boss vaincu ! | Boss besiegt! | ¡Jefe derrotado! | Boss sconfitto! | Chefe derrotado! | Bos kalah! | Bos tumpas! | ボス撃破！ | 보스 격파! | 擊敗頭目！ | 击败头目！
        Sidekick! | Sidekick! | Renfort ! | Verstärkung! | ¡Refuerzo! | Rinforzo! | Reforço! | Bala bantuan! | Bantuan tiba! | 援軍！ | 지원군! | 援軍！ | 援军！
        """;

    /// <summary>Adds these terms to the world's localization tables.</summary>
    public static void Register(Localization localization) => localization.AddTable(Table);
}
