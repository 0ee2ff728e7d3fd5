using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The run's figures on the result screen: the level reached, the coins and bolts earned and the enemies
/// destroyed, each counted up from 0 in turn. The count runs on real time, so an ad that holds the game still
/// does not stop it.
/// </summary>
public partial class ResultFigures : Component
{
    /// <summary>The level reached.</summary>
    public Text? levelValue;
    /// <summary>Coins earned in the run.</summary>
    public Text? coinValue;
    /// <summary>Bolts earned in the run.</summary>
    public Text? boltValue;
    /// <summary>Enemies destroyed in the run.</summary>
    public Text? killValue;
    /// <summary>Played as each figure reaches its value.</summary>
    public AudioClip? countSFX;
    /// <summary>Real seconds before the first figure starts counting.</summary>
    public float startDelay = 0.3f;
    /// <summary>Real seconds each figure takes to count up.</summary>
    public float countSeconds = 0.9f;
    /// <summary>Real seconds between the starts of two figures.</summary>
    public float stagger = 0.2f;
    /// <summary>How much higher the figures sit on tall screens, where the suggestions and buttons sit higher too.</summary>
    public float tallScreenLift;

    private readonly int[] shown = new int[4];
    private readonly int[] targets = new int[4];

    /// <summary>The value each figure shows now: level, coins, bolts, kills.</summary>
    public IReadOnlyList<int> Shown => shown;

    /// <inheritdoc />
    protected override void Start()
    {
        if (!GameSingleton.IsiPhoneX) return;
        var rt = gameObject.Rect();
        rt.anchoredPosition += new System.Numerics.Vector2(0f, tallScreenLift);
    }

    /// <summary>Shows the figures at 0 and counts each up to its value.</summary>
    public void CountUp(int level, int coins, int bolts, int kills)
    {
        this.Kill();
        gameObject.SetActive(true);
        targets[0] = level;
        targets[1] = coins;
        targets[2] = bolts;
        targets[3] = kills;
        for (int i = 0; i < shown.Length; i++)
        {
            int k = i;
            Show(k, 0);
            var count = world.Tweens.To(() => shown[k], v => Show(k, v), targets[k], countSeconds)
                .SetDelay(startDelay + stagger * k).SetEase(Ease.OutQuad).SetUpdate(true).SetTarget(this);
            // A figure of 0 has nothing to count, so it makes no sound either.
            if (targets[k] > 0) count.OnComplete(PlayCountSound);
        }
    }

    /// <summary>Takes the figures away.</summary>
    public void Hide()
    {
        this.Kill();
        gameObject.SetActive(false);
    }

    private void PlayCountSound() => SoundManager.PlaySFXInArray(countSFX, transform.position, 0.6f);

    private void Show(int figure, int value)
    {
        shown[figure] = value;
        var text = figure switch { 0 => levelValue, 1 => coinValue, 2 => boltValue, _ => killValue };
        if (text != null) text.text = figure == 0 ? value.ToString(CultureInfo.InvariantCulture) : GameManager.CurrencyToString(value);
    }
}
