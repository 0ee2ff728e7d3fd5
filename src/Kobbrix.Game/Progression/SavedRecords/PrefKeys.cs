using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Every key of the preference store with its type and the value it reads as when absent, written once. A fresh
/// install reads these defaults; prestige writes back the defaults of the keys marked to reset. Keys whose stored
/// value the game can only make within a range (no balance below 0, no level below 1) read within it, so a
/// damaged or edited file cannot start a session in debt or at level -5.
/// </summary>
public static class PrefKeys
{
    /// <summary>Coins owned.</summary>
    public static readonly IntPref CoinCollected = new IntPref(CONSTANTS.COIN_COLLECTED, 0, resetByPrestige: true).Within(0, int.MaxValue);
    /// <summary>Bolts owned.</summary>
    public static readonly IntPref BoltCollected = new IntPref(CONSTANTS.BOLT_COLLECTED, 0).Within(0, int.MaxValue);
    /// <summary>Times prestiged.</summary>
    public static readonly IntPref PrestigeCount = new IntPref(CONSTANTS.NUMBER_OF_PLAYER_PRESTIGE, 0).Within(0, int.MaxValue);
    /// <summary>The level a new run starts at.</summary>
    public static readonly IntPref AchievedLevel = new IntPref(CONSTANTS.ACHIEVED_LEVEL, 1, resetByPrestige: true).Within(1, int.MaxValue);
    /// <summary>The chosen tank, by its ID value.</summary>
    public static readonly IntPref MainVehicle = new(CONSTANTS.MAIN_VEHICLE_PREFS, (int)ID.Tank01, resetByPrestige: true);
    /// <summary>The free-continue right was bought.</summary>
    public static readonly BoolPref HasPurchasedFreeContinue = new(CONSTANTS.HAS_PURCHASED_FREE_CONTINUE, false);
    /// <summary>The golden gift box was bought.</summary>
    public static readonly BoolPref HasPurchasedGoldenGiftBox = new(CONSTANTS.HAS_PURCHASED_GOLDEN_GIFT_BOX, false);
    /// <summary>Anything was bought.</summary>
    public static readonly BoolPref HasPurchasedSomething = new(CONSTANTS.HAS_PURCHASED_SOMETHING, false);
    /// <summary>The charge tutorial was completed.</summary>
    public static readonly BoolPref CompletedTutorial = new(CONSTANTS.COMPLETED_TUTORIAL, false);
    /// <summary>The rate-us step was followed.</summary>
    public static readonly BoolPref HasClickedOnRateUs = new(CONSTANTS.HAS_CLICKED_ON_RATE_US, false);
    /// <summary>Idle earnings may be reminded of.</summary>
    public static readonly BoolPref ShouldSendIdleLocalNotification = new(CONSTANTS.SHOULD_SEND_IDLE_LOCAL_NOTIFICATION, false);
    /// <summary>Shadows on.</summary>
    public static readonly BoolPref ShadowPreference = new(CONSTANTS.SHADOW_PREFERENCE, false);
    /// <summary>Music on.</summary>
    public static readonly BoolPref MusicOn = new(CONSTANTS.PLAYER_PREFS_MUSIC, true);
    /// <summary>Sound effects on.</summary>
    public static readonly BoolPref SfxOn = new(CONSTANTS.PLAYER_PREFS_SFX, true);
    /// <summary>Steering sensitivity.</summary>
    public static readonly FloatPref JoystickSensitivity =
        new(CONSTANTS.PLAYER_PREFS_JOYSTICK_SENSITIVITY, CONSTANTS.PLAYER_PREFS_DEFAULT_JOYSTICK_SENSITIVITY);
    /// <summary>The version last played; written, never read.</summary>
    public static readonly FloatPref LatestVersionPlayed = new(CONSTANTS.LATEST_VERSION_PLAYED, 0f);
    /// <summary>Seconds played over all launches.</summary>
    public static readonly FloatPref PlayTimeInSeconds = new(CONSTANTS.PLAY_TIME_IN_SECONDS, 0f);
    /// <summary>File time the app last left the screen or paid idle income; absent means no idle income.</summary>
    public static readonly TextPref QuitTimeStamp = new(CONSTANTS.QUIT_TIME_STAMP_FOR_IDLE_INCOME);
    /// <summary>Missions completed over all time.</summary>
    public static readonly IntPref NumberOfMissionCompleted = new(CONSTANTS.NUMBER_OF_MISSION_COMPLETED, 0);
    /// <summary>Days signed in so far in the seven-day cycle.</summary>
    public static readonly IntPref SignNum = new(CONSTANTS.SIGN_NUM, 0);
    /// <summary>Date text of the last sign-in; absent reads as the earliest date.</summary>
    public static readonly TextPref SignLastDay = new(CONSTANTS.SIGN_LAST_DAY);
    /// <summary>Date text of the last offer video paid out; decides the daily reset of the offer counters.</summary>
    public static readonly TextPref GetTime = new(CONSTANTS.GET_TIME);
    /// <summary>Coin offer videos paid out today.</summary>
    public static readonly IntPref GetCoin = new(CONSTANTS.GET_COIN, 0);
    /// <summary>Bolt offer videos paid out today.</summary>
    public static readonly IntPref GetBolt = new(CONSTANTS.GET_BOLT, 0);
    /// <summary>A rewarded video is being asked for (1); cleared when the menu starts.</summary>
    public static readonly IntPref Video = new(CONSTANTS.VIDEO, 0);
    /// <summary>A page just closed over the main screen (1): the next tap only clears it.</summary>
    public static readonly IntPref Clo = new(CONSTANTS.CLO, 0);
    /// <summary>The restart tab was used (1): the sign-in page does not open by itself.</summary>
    public static readonly IntPref Res = new(CONSTANTS.RES, 0);
    /// <summary>The day-2 sign-in tank waits to be claimed (1).</summary>
    public static readonly IntPref Tank02 = new(CONSTANTS.TANK02, 0);
    /// <summary>Chests earned and not opened yet.</summary>
    public static readonly IntPref ChestsToOpen = new(EarnedChests.ToOpenKey, 0);
    /// <summary>Chests opened so far; picks the next chest's type.</summary>
    public static readonly IntPref ChestsOpened = new(EarnedChests.OpenedKey, 0);
    /// <summary>Screen shake comfort level.</summary>
    public static readonly IntPref ScreenShake = new(ComfortSettings.SCREEN_SHAKE, 0);
    /// <summary>Flash comfort level.</summary>
    public static readonly IntPref Flashes = new(ComfortSettings.FLASHES, 0);
    /// <summary>Damage numbers shown (any value but 0).</summary>
    public static readonly IntPref DamageNumbers = new(ComfortSettings.DAMAGE_NUMBERS, 1);

    private static readonly List<IntPref> MissionSlots = new();
    private static readonly List<TextPref> CountdownSlots = new();

    /// <summary>Every fixed key of the table, in order.</summary>
    public static readonly IReadOnlyList<PrefKey> All = new PrefKey[]
    {
        CoinCollected, BoltCollected, PrestigeCount, AchievedLevel, MainVehicle, HasPurchasedFreeContinue,
        HasPurchasedGoldenGiftBox, HasPurchasedSomething, CompletedTutorial, HasClickedOnRateUs,
        ShouldSendIdleLocalNotification, ShadowPreference, MusicOn, SfxOn, JoystickSensitivity, LatestVersionPlayed,
        PlayTimeInSeconds, QuitTimeStamp, NumberOfMissionCompleted, SignNum, SignLastDay, GetTime, GetCoin, GetBolt,
        Video, Clo, Res, Tank02, ChestsToOpen, ChestsOpened, ScreenShake, Flashes, DamageNumbers,
    };

    /// <summary>The mission template index kept for a slot ("Mission" and the slot number); absent: a new mission.</summary>
    public static IntPref MissionSlot(int slot) => SlotKey(MissionSlots, slot, static s => new IntPref(CONSTANTS.MISSION_SLOT_PREFIX + s, 0));

    /// <summary>The stamp of a slot's countdown ("StartCountdownTime" and the slot number); absent: no countdown.</summary>
    public static TextPref CountdownSlot(int slot) => SlotKey(CountdownSlots, slot, static s => new TextPref(CONSTANTS.START_COUNTDOWN_TIME_PREFIX + s));

    // Slot keys are made once per slot number; worlds in other threads may ask at the same time.
    private static T SlotKey<T>(List<T> made, int slot, Func<string, T> make)
    {
        if (slot < 0) return make(slot.ToString(CultureInfo.InvariantCulture));
        lock (made)
        {
            while (made.Count <= slot) made.Add(make(made.Count.ToString(CultureInfo.InvariantCulture)));
            return made[slot];
        }
    }

    /// <summary>Writes back the defaults prestige resets: the coins, the level reached and the chosen tank.</summary>
    public static void ResetForPrestige(PreferenceStore prefs)
    {
        foreach (var key in All)
            if (key.ResetByPrestige) key.WriteDefault(prefs);
    }
}
