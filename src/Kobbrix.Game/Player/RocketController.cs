using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A rocket attachment that flies in behind the tank and away over it.</summary>
public class RocketController : Component
{
    /// <summary>The exhaust flame.</summary>
    public GameObject? rocketParticle;
    /// <summary>The smoke trail.</summary>
    public GameObject? smokeParticle;

    /// <summary>Flies in from behind and lights up.</summary>
    public void RocketArrive()
    {
    }

    /// <summary>Flies up and away, then waits hidden behind the tank.</summary>
    public void RocketFinish()
    {
    }

    /// <summary>Shows and plays the smoke.</summary>
    public void TurnOnSmoke()
    {
        smokeParticle?.SetActive(true);
    }
}
