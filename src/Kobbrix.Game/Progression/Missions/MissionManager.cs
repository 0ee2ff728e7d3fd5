using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Missions and the mission banner.</summary>
public class MissionManager : Component
{
    /// <summary>Turns the mission slots on.</summary>
    public void EnableMission() { }
    /// <summary>Shows the banner for a while if a mission is active.</summary>
    public void ShowMissionBannerIfAnyActiveForDuration(float duration) { }
    /// <summary>Shows the banner.</summary>
    public void ShowMissionBanner() { }
    /// <summary>Hides the banner.</summary>
    public void HideMissionBanner() { }
    /// <summary>Whether a mission waits to pay out.</summary>
    public bool IsAnyMissionCompleted() => false;
    /// <summary>Pays out the first completed mission.</summary>
    public void StartMissionToReward() { }
}
