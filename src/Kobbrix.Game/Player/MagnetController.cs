using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Keeps the magnet's pull zone on the player.</summary>
public partial class MagnetController : Component
{
    /// <summary>The player's object.</summary>
    public GameObject? playerInstance;

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (playerInstance != null) transform.position = playerInstance.transform.position;
    }
}
