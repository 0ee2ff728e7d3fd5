namespace Kobbrix.Game;

/// <summary>Physics layers, preference keys, event names and store products shared by the whole game.</summary>
public static class CONSTANTS
{
    /// <summary>The scrolling ground.</summary>
    public const int LAYER_GROUND = 8;
    /// <summary>Normal enemies.</summary>
    public const int LAYER_ENEMY = 9;
    /// <summary>The player's tank.</summary>
    public const int LAYER_PLAYER = 10;
    /// <summary>The magnet's pull zone.</summary>
    public const int LAYER_MAGNET_RADAR = 11;
    /// <summary>The volume below the field that retires enemies.</summary>
    public const int LAYER_ENEMY_TRIGGER_DISABLER = 12;
    /// <summary>Vehicle models shown on the vehicle page.</summary>
    public const int CHARACTERPAGELAYER = 13;
    /// <summary>Coin and bolt pickups.</summary>
    public const int LAYER_COIN = 14;
    /// <summary>The volume in which enemies can be hit.</summary>
    public const int LAYER_ENEMY_DETECTOR = 15;
    /// <summary>Enemy bullets.</summary>
    public const int LAYER_ENEMY_BULLET = 17;
    /// <summary>The volume that turns enemy colliders on.</summary>
    public const int LAYER_ENEMY_COLLIDER_ENABLER = 18;
    /// <summary>Power-up pickups.</summary>
    public const int LAYER_POWER_UP = 19;
    /// <summary>The player's bullets.</summary>
    public const int LAYER_BULLETS = 20;
    /// <summary>The shield's bullets.</summary>
    public const int LAYER_SHIELD_BULLETS = 24;
    /// <summary>Bosses.</summary>
    public const int LAYER_ENEMY_BOSS = 25;
    /// <summary>The volume that retires enemy bullets.</summary>
    public const int LAYER_ENEMY_BULLET_DISABLER = 26;
    /// <summary>Sidekick bullets.</summary>
    public const int LAYER_BULLETS_SIDEKICK = 27;

    /// <summary>Coin balance (integer, default 0).</summary>
    public const string COIN_COLLECTED = "CoinCollected";
    /// <summary>Bolt balance (integer, default 0).</summary>
    public const string BOLT_COLLECTED = "GemCollected";
    /// <summary>Prestige count (integer, default 0).</summary>
    public const string NUMBER_OF_PLAYER_PRESTIGE = "PlayerPrestigeCount";
    /// <summary>Level reached (integer, default 1).</summary>
    public const string ACHIEVED_LEVEL = "AchievedLevel";
    /// <summary>Chosen tank (integer, default 0).</summary>
    public const string MAIN_VEHICLE_PREFS = "MainVehiclePrefs";
    /// <summary>Free-continue right bought (boolean).</summary>
    public const string HAS_PURCHASED_FREE_CONTINUE = "HasPurchasedFreeContinue";
    /// <summary>Golden gift box bought (boolean).</summary>
    public const string HAS_PURCHASED_GOLDEN_GIFT_BOX = "HasPurchasedGoldenGiftBox";
    /// <summary>Anything bought (boolean).</summary>
    public const string HAS_PURCHASED_SOMETHING = "HasPurchasedSomething";
    /// <summary>Charge tutorial done (boolean).</summary>
    public const string COMPLETED_TUTORIAL = "HasCompletedTutorial";
    /// <summary>Rate-us button pressed (boolean).</summary>
    public const string HAS_CLICKED_ON_RATE_US = "HasClickedOnRateUs";
    /// <summary>Idle-earnings reminder wanted (boolean).</summary>
    public const string SHOULD_SEND_IDLE_LOCAL_NOTIFICATION = "ShouldSendIdleLocalNotification";
    /// <summary>Shadows on (boolean, default false).</summary>
    public const string SHADOW_PREFERENCE = "ShadowPreference";
    /// <summary>Music on (boolean, default true).</summary>
    public const string PLAYER_PREFS_MUSIC = "MusicOnPref";
    /// <summary>Sound effects on (boolean, default true).</summary>
    public const string PLAYER_PREFS_SFX = "SfxOnPref";
    /// <summary>Steering sensitivity (float).</summary>
    public const string PLAYER_PREFS_JOYSTICK_SENSITIVITY = "JoystickSensitivity";
    /// <summary>Steering sensitivity when none is stored.</summary>
    public const float PLAYER_PREFS_DEFAULT_JOYSTICK_SENSITIVITY = 0.8f;
    /// <summary>Version of the last launch (float).</summary>
    public const string LATEST_VERSION_PLAYED = "LatestVersionPlayed";
    /// <summary>Total play time in seconds (float).</summary>
    public const string PLAY_TIME_IN_SECONDS = "PlayTimeInSeconds";
    /// <summary>File-time stamp of the last time the app left the screen.</summary>
    public const string QUIT_TIME_STAMP_FOR_IDLE_INCOME = "QuitTimeStamp";
    /// <summary>Missions completed (integer).</summary>
    public const string NUMBER_OF_MISSION_COMPLETED = "NumberOfMissionCompleted";
    /// <summary>Prefix of a slot's mission template index; the slot number follows.</summary>
    public const string MISSION_SLOT_PREFIX = "Mission";
    /// <summary>Prefix of a slot's countdown stamp; the slot number follows.</summary>
    public const string START_COUNTDOWN_TIME_PREFIX = "StartCountdownTime";
    /// <summary>Days signed in this cycle (integer).</summary>
    public const string SIGN_NUM = "SignNum";
    /// <summary>Date of the last sign-in (date text).</summary>
    public const string SIGN_LAST_DAY = "lastDay";
    /// <summary>Date of the last offer payout (date text).</summary>
    public const string GET_TIME = "GetTime";
    /// <summary>Coin offers taken today (integer).</summary>
    public const string GET_COIN = "GetCoin";
    /// <summary>Bolt offers taken today (integer).</summary>
    public const string GET_BOLT = "GetBolt";
    /// <summary>A rewarded video was asked for during this menu visit (integer flag).</summary>
    public const string VIDEO = "Video";
    /// <summary>A page just closed over the main screen; the next menu tap only clears it (integer flag).</summary>
    public const string CLO = "Clo";
    /// <summary>The restart tab was used; the sign-in page does not open by itself (integer flag).</summary>
    public const string RES = "Res";
    /// <summary>The second tank was given by the sign-in (integer flag).</summary>
    public const string TANK02 = "Tank02";

    /// <summary>Coin pack 1.</summary>
    public const string STORE_COIN_TIER_1 = "com.vantorel.kobbrix.coins.tier1";
    /// <summary>Coin pack 2.</summary>
    public const string STORE_COIN_TIER_2 = "com.vantorel.kobbrix.coins.tier2";
    /// <summary>Coin pack 3.</summary>
    public const string STORE_COIN_TIER_3 = "com.vantorel.kobbrix.coins.tier3";
    /// <summary>Bolt pack 1.</summary>
    public const string STORE_BOLT_TIER_1 = "com.vantorel.kobbrix.bolts.tier1";
    /// <summary>Bolt pack 2.</summary>
    public const string STORE_BOLT_TIER_2 = "com.vantorel.kobbrix.bolts.tier2";
    /// <summary>Bolt pack 3.</summary>
    public const string STORE_BOLT_TIER_3 = "com.vantorel.kobbrix.bolts.tier3";
    /// <summary>Bolt pack 4.</summary>
    public const string STORE_BOLT_TIER_4 = "com.vantorel.kobbrix.bolts.tier4a";
    /// <summary>The free-continue right.</summary>
    public const string STORE_FREE_CONTINUE = "com.vantorel.kobbrix.freecontinue";
    /// <summary>Coins of pack 1.</summary>
    public const int EXTRA_COIN_TIER_1 = 1000;
    /// <summary>Coins of pack 2.</summary>
    public const int EXTRA_COIN_TIER_2 = 4800;
    /// <summary>Coins of pack 3.</summary>
    public const int EXTRA_COIN_TIER_3 = 12000;
    /// <summary>Bolts of pack 1.</summary>
    public const int EXTRA_BOLT_TIER_1 = 100;
    /// <summary>Bolts of pack 2.</summary>
    public const int EXTRA_BOLT_TIER_2 = 480;
    /// <summary>Bolts of pack 3.</summary>
    public const int EXTRA_BOLT_TIER_3 = 900;
    /// <summary>Bolts of pack 4.</summary>
    public const int EXTRA_BOLT_TIER_4 = 2000;

    /// <summary>Quality level with shadows off.</summary>
    public const int FASTEST_QUALITY = 0;
    /// <summary>Quality level with shadows on.</summary>
    public const int GOOD_QUALITY = 3;
}
