using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A container holding coin pickups that it lets out one after another.</summary>
public partial class PowerUpCoinController : Component
{
    /// <summary>Seconds between two coins appearing.</summary>
    public const float RevealInterval = 0.03f;

    /// <summary>The coins inside, inactive ones included.</summary>
    public List<CoinController> coinList = new();

    /// <inheritdoc />
    protected override void Awake()
    {
        coinList = new List<CoinController>();
        gameObject.GetComponentsInChildren(coinList, true);
    }

    /// <summary>Lets every coin out where it lies, growing one after another, and squashes the container.</summary>
    public void RevealCoins()
    {
        for (int i = 0; i < coinList.Count; i++)
        {
            var coin = coinList[i];
            coin.transform.SetParent(null, true);
            coin.transform.localScale = System.Numerics.Vector3.Zero;
            coin.gameObject.SetActive(true);
            coin.ShowUpWithDelay(i * RevealInterval);
        }
        transform.TweenScaleY(0.1f, 0.2f);
    }
}
