namespace Kobbrix.Game;

/// <summary>Extra score: a random amount in a range, with the tank's pick-up burst.</summary>
public partial class PowerUpXPIncrease : PowerUp
{
    /// <summary>Text that goes with the extra score.</summary>
    public const string ExtraText = "Extra XP";

    /// <summary>Smallest amount.</summary>
    public int minXPAmount;
    /// <summary>Largest amount (included).</summary>
    public int maxXPAmount;

    /// <inheritdoc />
    public override string GetPowerUpInfoForLevel(int level) => "";

    /// <inheritdoc />
    public override void ActivatePowerUp()
    {
        int n = world.Random.Range(minXPAmount, maxXPAmount + 1);
        GameManager.ExtraScore(n, transform.position, ExtraText);
        GameManager.Player?.PlayXPPickUp();
    }
}
