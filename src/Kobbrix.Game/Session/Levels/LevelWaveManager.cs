using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>One level's wave groups; decides which wave comes next and when the boss comes.</summary>
public partial class LevelWaveManager : Component
{
    /// <summary>Wave groups played before the boss wave.</summary>
    public int numberOfWavesBeforeBoss = 10;
    /// <summary>The level's ordinary wave groups.</summary>
    public ManualWavesManager[] wavesList = Array.Empty<ManualWavesManager>();
    /// <summary>Groups whose first wave is a boss wave.</summary>
    public ManualWavesManager[] bossWaveList = Array.Empty<ManualWavesManager>();
    /// <summary>The group being played.</summary>
    public ManualWavesManager? currentManualWaves;
    /// <summary>Index of the next wave within the current group.</summary>
    public int lineCount;
    /// <summary>Groups started since the level began.</summary>
    public int currentNumberOfWaves;
    /// <summary>Index of the group chosen last; -1 when reset.</summary>
    public int previousIndex = -1;

    /// <summary>Starts the level's count of groups afresh.</summary>
    public void ResetWaves()
    {
        currentNumberOfWaves = 0;
        lineCount = 0;
        previousIndex = -1;
    }

    /// <summary>The next wave template: the next wave of the current group, a fresh group, or the boss.</summary>
    public WaveManager GetNextWave()
    {
        if (currentManualWaves == null) ChooseGroup();
        if (lineCount >= currentManualWaves!.manualWaves.Length)
        {
            ChooseGroup();
            currentNumberOfWaves++;
            lineCount = 0;
        }
        if (currentNumberOfWaves == numberOfWavesBeforeBoss)
        {
            currentNumberOfWaves++;
            var boss = bossWaveList[world.Random.Range(0, bossWaveList.Length)];
            return boss.manualWaves[0];
        }
        var wave = currentManualWaves!.manualWaves[lineCount];
        lineCount++;
        return wave;
    }

    private void ChooseGroup()
    {
        int index = world.Random.Range(0, wavesList.Length);
        while (wavesList.Length > 1 && index == previousIndex) index = world.Random.Range(0, wavesList.Length);
        previousIndex = index;
        currentManualWaves = wavesList[index];
    }

    protected override void Awake() => ResetWaves();
}
