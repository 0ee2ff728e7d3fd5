namespace Kobbrix.Game;

/// <summary>The names of the events on the scene's bus (<see cref="EventManager"/>), each written once.</summary>
public static class EventNames
{
    /// <summary>Any enemy destroyed, bosses included.</summary>
    public const string M_SHOOT_TOTAL = "ShootTotal";
    /// <summary>A boss destroyed.</summary>
    public const string M_SHOOT_BOSS = "ShootBoss";
    /// <summary>A mini-boss destroyed.</summary>
    public const string M_SHOOT_MINI_BOSS = "ShootMiniBoss";
    /// <summary>An exploding enemy bullet hit an enemy.</summary>
    public const string M_SHOOT_ENEMY_BOMB_TOTAL = "EnemyBomb";
    /// <summary>A wave's counted enemies all destroyed.</summary>
    public const string M_WAVE_CLEARED = "WaveCleared";
    /// <summary>The tank came back after a continue.</summary>
    public const string M_CONTINUE_TOTAL = "ContinueTotal";
    /// <summary>A bolt pickup paid out.</summary>
    public const string M_COLLECT_BOLTS = "CollectBolts";
    /// <summary>A coin was taken by the magnet.</summary>
    public const string M_COLLECT_COIN_MAGNET_POWER_UP = "CollectCoinMagnetPowerUp";
    /// <summary>A power-up was collected (power-up event).</summary>
    public const string M_COLLECT_POWER_UP = "CollectPowerUp";
    /// <summary>The mission timer ran out.</summary>
    public const string M_TIMER_END = "HpTimed";
    /// <summary>The device back key, outside the menu, play and pause states.</summary>
    public const string EVENT_ANDROID_BACK_BUTTON = "EventAndroidBackButton";
    /// <summary>Settings or shop closed over the result screen.</summary>
    public const string EVENT_RESULT_LISTEN_TO_ANDROID_BACK_BUTTON = "EventResultListenToAndroidBackButton";
    /// <summary>Language or credits closed over the settings page.</summary>
    public const string EVENT_SETTING_LISTEN_TO_ANDROID_BACK_BUTTON = "EventSettingListenToAndroidBackButton";
    /// <summary>The coin balance changed outside a run.</summary>
    public const string EVENT_COIN_CHANGES = "EventCoinChanges";
    /// <summary>The bolt balance changed outside a run.</summary>
    public const string EVENT_BOLT_CHANGES = "EventBoltChanges";
    /// <summary>The charge was released by lifting the finger.</summary>
    public const string RELEASE_FINGER_TO_RELEASE_SPC = "ReleaseFingerToReleaseSPC";
    /// <summary>The last piece of the splitting boss fell.</summary>
    public const string EVENT_BOSS_SLIME_DESTROYED = "EventBossSlimeDestroyed";
}
