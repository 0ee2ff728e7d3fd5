using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The card that announces a sidekick tank: its picture on its colour.</summary>
public class PowerUpSidekickFXController : Component
{
    /// <summary>Trigger of the card's animation.</summary>
    public const string ActionTrigger = "Action";

    /// <summary>Picture per tank, by <see cref="ID"/>.</summary>
    public Sprite?[] tankImages = Array.Empty<Sprite?>();
    /// <summary>Background colour per tank, by <see cref="ID"/>.</summary>
    public Color[] backgroundColor = Array.Empty<Color>();
    /// <summary>The picture element.</summary>
    public Image? tankImage;
    /// <summary>The background element.</summary>
    public Image? backgroundImage;
    /// <summary>The card's animation; its "Action" trigger plays the card.</summary>
    public Animator? animator;

    /// <summary>Shows the card for a tank.</summary>
    public void ActivateSidekickForVehicle(int vehicleID)
    {
        (animator ?? gameObject.GetComponent<Animator>())?.SetTrigger(ActionTrigger);
        if (tankImage != null && vehicleID >= 0 && vehicleID < tankImages.Length) tankImage.sprite = tankImages[vehicleID];
        if (backgroundImage != null && vehicleID >= 0 && vehicleID < backgroundColor.Length)
            backgroundImage.color = backgroundColor[vehicleID];
    }
}
