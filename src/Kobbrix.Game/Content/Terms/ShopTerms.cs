using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Texts of the shop and the coin and bolt offer pages, in every language of the game.</summary>
public static class ShopTerms
{
    /// <summary>Notice when coins are short.</summary>
    public const string NotEnoughCoins = "Not enough coins";
    /// <summary>Coin packs heading.</summary>
    public const string CoinPacks = "COINS";
    /// <summary>Bolt packs heading.</summary>
    public const string BoltPacks = "BOLTS";
    /// <summary>The free-continue item.</summary>
    public const string FreeContinue = "FREE CONTINUES FOREVER";
    /// <summary>Owned mark of the free continue.</summary>
    public const string Owned = "OWNED";
    /// <summary>Buy button.</summary>
    public const string Buy = "BUY";
    /// <summary>OK button.</summary>
    public const string Ok = "OK";
    /// <summary>Failure box title.</summary>
    public const string PurchaseFailed = "Purchase failed";
    /// <summary>Offer row button.</summary>
    public const string WatchVideo = "WATCH";
    /// <summary>What the offer pages are for.</summary>
    public const string OfferHint = "Watch a video for each reward. New rewards every day!";

    /// <summary>One term per row, one column per language.</summary>
    public const string Table = """
        term | en | fr | de | es | it | pt | id | ms | ja | ko | zh-TW | zh-CN
        Not enough coins | Not enough coins | Pas assez de pièces | Nicht genug Münzen | No tienes suficientes monedas | Monete insufficienti | Moedas insuficientes | Koin tidak cukup | Syiling tidak mencukupi | コインが足りません | 코인이 부족합니다 | 金幣不足 | 金币不足
        COINS | COINS | PIÈCES | MÜNZEN | MONEDAS | MONETE | MOEDAS | KOIN | SYILING | コイン | 코인 | 金幣 | 金币
        BOLTS | BOLTS | BOULONS | BOLZEN | TORNILLOS | BULLONI | PARAFUSOS | BAUT | BOLT | ボルト | 볼트 | 螺栓 | 螺栓
        FREE CONTINUES FOREVER | FREE CONTINUES FOREVER | CONTINUER GRATUITEMENT POUR TOUJOURS | FÜR IMMER GRATIS WEITERSPIELEN | CONTINÚA GRATIS PARA SIEMPRE | CONTINUA GRATIS PER SEMPRE | CONTINUE GRÁTIS PARA SEMPRE | LANJUT GRATIS SELAMANYA | TERUSKAN PERCUMA SELAMANYA | コンティニューがずっと無料 | 영원히 무료 이어하기 | 永久免費繼續 | 永久免费继续
        OWNED | OWNED | ACQUIS | GEKAUFT | COMPRADO | ACQUISTATO | COMPRADO | DIMILIKI | DIMILIKI | 購入済み | 보유 중 | 已擁有 | 已拥有
        BUY | BUY | ACHETER | KAUFEN | COMPRAR | COMPRA | COMPRAR | BELI | BELI | 購入 | 구매 | 購買 | 购买
        OK | OK | OK | OK | OK | OK | OK | OK | OK | OK | 확인 | 確定 | 确定
        Purchase failed | Purchase failed | Échec de l'achat | Kauf fehlgeschlagen | La compra falló | Acquisto non riuscito | A compra falhou | Pembelian gagal | Pembelian gagal | 購入に失敗しました | 구매 실패 | 購買失敗 | 购买失败
        Watch a video for each reward. New rewards every day! | Watch a video for each reward. New rewards every day! | Une vidéo par récompense. De nouvelles récompenses chaque jour ! | Ein Video pro Belohnung. Jeden Tag neue Belohnungen! | Mira un vídeo por cada premio. ¡Premios nuevos cada día! | Guarda un video per ogni premio. Nuovi premi ogni giorno! | Assista a um vídeo por prêmio. Prêmios novos todo dia! | Tonton video untuk tiap hadiah. Hadiah baru setiap hari! | Tonton video untuk setiap ganjaran. Ganjaran baharu setiap hari! | 動画1本でごほうび1つ。毎日新しいごほうび！ | 영상 하나에 보상 하나. 매일 새로운 보상! | 每看一段影片領一份獎勵。每天都有新獎勵！ | 每看一段视频领一份奖励。每天都有新奖励！
        已领取 | CLAIMED | RÉCUPÉRÉ | ABGEHOLT | RECLAMADO | RISCATTATO | RESGATADO | DIKLAIM | DITUNTUT | 受取済み | 받음 | 已領取 | 已领取
        """;

    /// <summary>Adds these terms to the world's localization tables.</summary>
    public static void Register(Localization localization) => localization.AddTable(Table);
}
