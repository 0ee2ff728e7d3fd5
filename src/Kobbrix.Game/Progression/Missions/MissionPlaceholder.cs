using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The banner view of one mission: description, progress bar, and the reward text and icon of each reward kind.</summary>
public partial class MissionPlaceholder : Component
{
    /// <summary>The progress bar (a fill image).</summary>
    public Image? progressImage;
    /// <summary>[0] the bar in progress, [1] completed.</summary>
    public Color[] progressColor = Array.Empty<Color>();
    /// <summary>The description.</summary>
    public Text? missionDescriptionText;
    /// <summary>Reward texts by reward kind.</summary>
    public Text?[] rewardDescription = Array.Empty<Text?>();
    /// <summary>Reward icons by reward kind.</summary>
    public GameObject?[] rewardObject = Array.Empty<GameObject?>();
}
