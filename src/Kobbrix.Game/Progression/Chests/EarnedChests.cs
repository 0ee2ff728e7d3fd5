using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Every third completed mission earns a chest, kept until the next time the main screen comes up, where the
/// chest page opens it; the chests go wooden, bronze, silver, golden, then wooden again.
/// </summary>
public partial class EarnedChests : Component
{
    /// <summary>Chests earned and not opened yet.</summary>
    public const string ToOpenKey = "ChestsToOpen";
    /// <summary>Chests opened so far; picks the next chest's type.</summary>
    public const string OpenedKey = "ChestsOpened";
    /// <summary>Missions per chest.</summary>
    public const int MissionsPerChest = 3;

    /// <summary>The chest page.</summary>
    [Wired]
    public ChestUnlockPageManager? page;
    /// <summary>The chest's name over the page.</summary>
    [Wired]
    public Text? chestTitle;
    /// <summary>Seconds after the main screen comes up before the chest opens.</summary>
    public float delay = 1f;

    /// <summary>Counts a completed mission; every third one earns a chest.</summary>
    public static void CountMission(World world, int completedTotal)
    {
        if (completedTotal <= 0 || completedTotal % MissionsPerChest != 0) return;
        var prefs = GameStores.Prefs(world);
        PrefKeys.ChestsToOpen.Write(prefs, PrefKeys.ChestsToOpen.Read(prefs) + 1);
    }

    /// <summary>The type of the next chest after a number of chests opened.</summary>
    public static ChestType TypeAfter(int opened) => (ChestType)(Math.Max(0, opened) % 4);

    /// <inheritdoc />
    protected override void Start()
    {
        if (PrefKeys.ChestsToOpen.Read(GameStores.Prefs(world)) > 0) Invoke(nameof(OpenNext), delay);
    }

    /// <summary>Opens the next earned chest on the main screen.</summary>
    public void OpenNext()
    {
        var prefs = GameStores.Prefs(world);
        int toOpen = PrefKeys.ChestsToOpen.Read(prefs);
        if (page == null || toOpen <= 0 || page.gameObject.activeSelf) return;
        if (GameManager.CurrentState is not (GameState.MenuState or GameState.LoadingState or GameState.UpgradeScreenState)) return;
        int opened = PrefKeys.ChestsOpened.Read(prefs);
        var type = TypeAfter(opened);
        // Counted as opened when shown: its rewards are drawn and paid from here on, never twice.
        PrefKeys.ChestsToOpen.Write(prefs, toOpen - 1);
        PrefKeys.ChestsOpened.Write(prefs, opened + 1);
        if (chestTitle != null) chestTitle.text = world.Services.Localization.Translate(ProgressionTerms.ChestNames[(int)type]);
        page.ShowChest(type, () => Invoke(nameof(OpenNext), 0.5f));
    }
}
