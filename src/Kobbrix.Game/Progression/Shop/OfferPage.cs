using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// What the coin and bolt offer pages share: a row of daily rewards, one per rewarded video watched, of which
/// exactly the next can be taken; the counter starts over on a new calendar day.
/// </summary>
public abstract partial class OfferPage : Component
{
    /// <summary>Offers a day.</summary>
    public const int OffersPerDay = 5;
    /// <summary>Text of a row already taken today (a term, shown in the player's language).</summary>
    public const string TakenText = "已领取";

    /// <summary>Parent of the offer rows: every child but the last is a row, and a row's third child is its button.</summary>
    [Wired]
    public GameObject? box;
    /// <summary>The badge shown while offers are left today.</summary>
    [Wired]
    public GameObject? noti;

    /// <summary>The preference that counts today's offers.</summary>
    protected abstract IntPref CounterKey { get; }
    /// <summary>What the offer bound to a count pays.</summary>
    public abstract int RewardFor(int count);
    /// <summary>Pays an amount into the wallet and tells the counters.</summary>
    protected abstract void Pay(int amount);

    private PreferenceStore Prefs => GameStores.Prefs(world);

    /// <summary>Offers taken today.</summary>
    public int Taken => CounterKey.Read(Prefs);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (OfferDay.IsNewDay(world)) CounterKey.Write(Prefs, 0);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Init();

    /// <summary>Shows the badge while offers are left and enables exactly the next row's button.</summary>
    public void Init()
    {
        int taken = Taken;
        noti.SetShown(taken != OffersPerDay);
        var rows = Rows();
        for (int i = 0; i < rows.Count; i++)
        {
            var button = RowButton(rows[i]);
            if (button == null) continue;
            if (i < taken)
            {
                var label = button.gameObject.GetComponentInChildren<Text>(true);
                if (label != null)
                {
                    label.text = world.Services.Localization.Translate(TakenText);
                    var localized = label.gameObject.GetComponent<LocalizedText>();
                    if (localized != null) localized.enabled = false;
                }
            }
            button.interactable = i == taken;
            var look = button.gameObject.GetComponent<MyButton>();
            if (look == null) continue;
            if (button.interactable) look.EnableButton();
            else look.DisableButton();
        }
    }

    /// <summary>The rows of the box.</summary>
    public List<GameObject> Rows()
    {
        var rows = new List<GameObject>();
        if (box == null) return rows;
        int n = box.transform.Children.Count;
        for (int i = 0; i < n - 1; i++) rows.Add(box.transform.GetChild(i).gameObject);
        return rows;
    }

    /// <summary>A row's button.</summary>
    public static Button? RowButton(GameObject row) =>
        row.transform.Children.Count > 2 ? row.transform.GetChild(2).gameObject.GetComponentInChildren<Button>(true) : null;

    /// <summary>A row's button: one rewarded video per menu visit pays the offer bound to it.</summary>
    public void WatchAd(int count)
    {
        if (PrefKeys.Video.Read(Prefs) == 1) return;
        PrefKeys.Video.Write(Prefs, 1);
        OrvGlobal.StartAds().CallAds("video", () =>
        {
            Pay(RewardFor(count));
            CounterKey.Write(Prefs, Taken + 1);
            Init();
            OfferDay.Stamp(world);
        });
    }
}
