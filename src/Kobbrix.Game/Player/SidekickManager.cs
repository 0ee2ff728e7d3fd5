using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Holds one sidekick slot per tank id and calls sidekicks in.</summary>
public partial class SidekickManager : Component
{
    /// <summary>Entry i is the slot of the sidekick of tank id i.</summary>
    public SidekickController?[] sidekickList = Array.Empty<SidekickController?>();

    /// <summary>Brings in (or refreshes) the sidekick of that tank for a while.</summary>
    public void ActivateSidekick(ID vehicleID, float duration)
    {
        int i = (int)vehicleID;
        if ((uint)i >= (uint)sidekickList.Length) return;
        var s = sidekickList[i];
        if (s == null) return;
        if (!s.gameObject.activeSelf)
        {
            s.gameObject.SetActive(true);
            EventManager.TriggerEventPowerUp(EventNames.M_COLLECT_POWER_UP, PowerUpType.TwinBee);
        }
        else if (s.vehicleInstance != null && s.vehicleInstance.vehicleID != vehicleID)
        {
            return;
        }
        s.ActivateSidekickPowerUp(vehicleID, duration);
    }

    /// <summary>Brings in the sidekick of that tank id value.</summary>
    public void ActivateSidekick(int vehicleID, float duration) => ActivateSidekick((ID)vehicleID, duration);

    /// <summary>Starts the guns of every present sidekick.</summary>
    public void StartShooting()
    {
        foreach (var s in sidekickList) s?.StartShooting();
    }

    /// <summary>Stops the guns of every present sidekick.</summary>
    public void StopShooting()
    {
        foreach (var s in sidekickList) s?.StopShooting();
    }
}
