using System.Globalization;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Keeps the level number, times the waves and spawns them while a run is in play.</summary>
public partial class LevelManager : Component
{
    private static readonly Vector3 WavePosition = new(0f, 0f, 32f);
    // Seconds from the boss wave's turn to the warning, and from the warning to the boss.
    private const float BossWarningDelay = 0.25f, BossArrivalDelay = 2f;

    /// <summary>One entry per level; levels above the last entry reuse it.</summary>
    public LevelWaveManager[] levelWaveManagerList = Array.Empty<LevelWaveManager>();
    /// <summary>Index of the current level's entry.</summary>
    public int currentLevelIndex;
    /// <summary>The current level's wave sequencer.</summary>
    public LevelWaveManager? currentLevelWaveManager;
    /// <summary>Seconds between the last wave spawned and the next.</summary>
    public float delayBeforeSpawningNextWaves = 1.5f;
    /// <summary>Seconds counted since the last wave spawned.</summary>
    public float currentDelayBeforeSpawningNextWaves;
    /// <summary>The timer is held while a boss wave is up.</summary>
    public bool stopAutoSpawning;
    /// <summary>Waves spawned in the current level.</summary>
    public int waveCount;
    /// <summary>The HUD, taken from the session's canvas.</summary>
    public HUDMenuController? hudMenuInstance;
    /// <summary>The enemy pools, taken from the session.</summary>
    public MasterPoolManager? masterPoolManager;
    /// <summary>A boss fell while the tank was down; the level goes up when the run is back in play.</summary>
    public bool bossDestroyedWhileDown;

    private int level = 1;
    private WaveManager? bossWave;

    /// <summary>The level number, 1-based.</summary>
    public int currentLevel
    {
        get => level;
        set => level = value;
    }

    /// <summary>Spawns the next wave now and restarts the timer.</summary>
    public void SpawnNextWave()
    {
        currentDelayBeforeSpawningNextWaves = 0f;
        stopAutoSpawning = false;
        if (currentLevelWaveManager == null) return;
        var template = currentLevelWaveManager.GetNextWave();
        if (template is EnemyBossWaveManager)
        {
            stopAutoSpawning = true;
            bossWave = template;
            Invoke(nameof(WarnOfBoss), BossWarningDelay);
            return;
        }
        Spawn(template);
    }

    /// <summary>Advances to the next level inside the run.</summary>
    public void NextLevel()
    {
        currentLevel++;
        SaveLevel();
        waveCount = 0;
        currentLevelIndex = currentLevel - 1;
        ShowLevel();
        SelectLevelWaveManager();
    }

    /// <summary>Stores the level reached.</summary>
    public void SaveLevel() => PrefKeys.AchievedLevel.Write(GameStores.Prefs(world), currentLevel);

    /// <summary>Stores level 1 for the next run after a prestige.</summary>
    public void PlayerPrestige() => PrefKeys.AchievedLevel.WriteDefault(GameStores.Prefs(world));

    protected override void Awake()
    {
        currentLevel = PrefKeys.AchievedLevel.Read(GameStores.Prefs(world));
        currentLevelIndex = currentLevel - 1;
        var session = GameManager.instance;
        hudMenuInstance = session?.canvasInstance?.hudMenuInstance;
        masterPoolManager = session?.masterPoolManagerInstance;
        ShowLevel();
        SelectLevelWaveManager();
    }

    protected override void Update()
    {
        if (GameManager.CurrentState != GameState.PlayState) return;
        if (bossDestroyedWhileDown)
        {
            bossDestroyedWhileDown = false;
            GameManager.BossDestroyed();
            return;
        }
        if (!stopAutoSpawning) currentDelayBeforeSpawningNextWaves += world.Time.deltaTime;
        if (currentDelayBeforeSpawningNextWaves >= delayBeforeSpawningNextWaves) SpawnNextWave();
    }

    private void SelectLevelWaveManager()
    {
        if (levelWaveManagerList.Length == 0) return;
        currentLevelWaveManager = levelWaveManagerList[Math.Clamp(currentLevelIndex, 0, Math.Min(12, levelWaveManagerList.Length - 1))];
        currentLevelWaveManager.ResetWaves();
    }

    private void ShowLevel() => hudMenuInstance?.UpdateLevelTo(currentLevel.ToString(CultureInfo.InvariantCulture));

    private void Spawn(WaveManager template)
    {
        var wave = world.Instantiate(template);
        masterPoolManager ??= GameManager.instance?.masterPoolManagerInstance;
        delayBeforeSpawningNextWaves = wave.SpawnEnemy(masterPoolManager!, false);
        wave.transform.position = WavePosition;
        waveCount++;
    }

    // The boss sequence runs as two delayed calls on game time, which cost nothing in play, where a timed sequence
    // would make its steps and waits anew for every boss.
    private void WarnOfBoss()
    {
        SoundManager.PlayMusic(Music.BossMusic, 1f);
        GameManager.WarnBossWave();
        Invoke(nameof(BringBoss), BossArrivalDelay);
    }

    private void BringBoss()
    {
        var template = bossWave;
        bossWave = null;
        if (template != null) Spawn(template);
    }
}
