using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The session's own texts: the notices shown when a purchase lacks coins or bolts.</summary>
public static class SessionTerms
{
    /// <summary>Notice shown when a purchase lacks coins.</summary>
    public const string NotEnoughCoins = "Not enough coins!";
    /// <summary>Notice shown when a purchase lacks bolts.</summary>
    public const string NotEnoughBolts = "Not enough bolts!";

    /// <summary>One term per row, one column per language.</summary>
    public const string Table = """
        term | en | fr | de | es | it | pt | id | ms | ja | ko | zh-TW | zh-CN
        Not enough coins! | Not enough coins! | Pas assez de pièces ! | Nicht genug Münzen! | ¡No tienes suficientes monedas! | Monete insufficienti! | Moedas insuficientes! | Koin tidak cukup! | Syiling tidak mencukupi! | コインが足りません！ | 코인이 부족합니다! | 金幣不足！ | 金币不足！
        Not enough bolts! | Not enough bolts! | Pas assez de boulons ! | Nicht genug Bolzen! | ¡No tienes suficientes tornillos! | Bulloni insufficienti! | Parafusos insuficientes! | Baut tidak cukup! | Bolt tidak mencukupi! | ボルトが足りません！ | 볼트가 부족합니다! | 螺栓不足！ | 螺栓不足！
        """;

    /// <summary>Adds these terms to the world's localization tables.</summary>
    public static void Register(Localization localization) => localization.AddTable(Table);
}
