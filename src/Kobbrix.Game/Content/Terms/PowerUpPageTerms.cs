using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Texts of the power-up page, in every language of the game.</summary>
public static class PowerUpPageTerms
{
    /// <summary>A power-up at its highest level.</summary>
    public const string MaxLevel = "MAX LEVEL";
    /// <summary>
    /// A power-up's level, "LEVEL" in English: a level of upgrade, which some languages name apart from the level
    /// of the lane (Chinese 等级, not 关卡).
    /// </summary>
    public const string UpgradeLevel = "LEVEL (upgrade)";
    /// <summary>Upgrade button.</summary>
    public const string Upgrade = "UPGRADE";
    /// <summary>Rapid-fire row.</summary>
    public const string RapidFire = "Rapid Fire";
    /// <summary>Magnet row.</summary>
    public const string Magnet = "Magnet";
    /// <summary>Heal row.</summary>
    public const string Heal = "Heal";
    /// <summary>Shield row.</summary>
    public const string Shield = "Shield";
    /// <summary>What the page is for.</summary>
    public const string Hint = "Power-ups dropped in a run get stronger with every level.";

    /// <summary>One term per row, one column per language.</summary>
    public const string Table = """
        term | en | fr | de | es | it | pt | id | ms | ja | ko | zh-TW | zh-CN
        MAX LEVEL | MAX LEVEL | NIVEAU MAX | MAX. LEVEL | NIVEL MÁX. | LIVELLO MAX | NÍVEL MÁX. | LEVEL MAKS | TAHAP MAKS | 最大レベル | 최대 레벨 | 最高等級 | 最高等级
        LEVEL (upgrade) | LEVEL | NIVEAU | LEVEL | NIVEL | LIVELLO | NÍVEL | LEVEL | TAHAP | レベル | 레벨 | 等級 | 等级
        UPGRADE | UPGRADE | AMÉLIORER | VERBESSERN | MEJORAR | POTENZIA | MELHORAR | TINGKATKAN | NAIK TARAF | 強化 | 강화 | 升級 | 升级
        Rapid Fire | Rapid Fire | Tir rapide | Schnellfeuer | Fuego rápido | Fuoco rapido | Tiro rápido | Tembak Cepat | Tembakan Pantas | 連射 | 속사 | 速射 | 速射
        Magnet | Magnet | Aimant | Magnet | Imán | Magnete | Ímã | Magnet | Magnet | マグネット | 자석 | 磁鐵 | 磁铁
        Heal | Heal | Soin | Heilung | Curación | Cura | Cura | Pulihkan | Pulih | 回復 | 회복 | 治療 | 治疗
        Shield | Shield | Bouclier | Schild | Escudo | Scudo | Escudo | Perisai | Perisai | シールド | 방패 | 護盾 | 护盾
        Power-ups dropped in a run get stronger with every level. | Power-ups dropped in a run get stronger with every level. | Chaque niveau renforce les bonus trouvés en partie. | Jedes Level macht die Power-ups im Lauf stärker. | Cada nivel hace más fuertes las mejoras de la partida. | Ogni livello rende più forti i potenziamenti in partita. | Cada nível deixa os poderes da partida mais fortes. | Setiap level membuat power-up dalam permainan lebih kuat. | Setiap tahap menjadikan kuasa dalam permainan lebih kuat. | レベルが上がるほど、戦闘中のパワーアップが強くなります。 | 레벨이 오를수록 전투 중 파워업이 강해집니다. | 每升一級，戰鬥中的強化道具都會更強。 | 每升一级，战斗中的强化道具都会更强。
        """;

    /// <summary>Adds these terms to the world's localization tables.</summary>
    public static void Register(Localization localization) => localization.AddTable(Table);
}
