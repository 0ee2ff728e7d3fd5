using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Places one camp-fire object at itself; later requests are ignored.</summary>
public partial class CampFireSpawnerLocation : SpawnerLocation
{
    /// <summary>The camp fire placed here, once.</summary>
    public GameObject? spawnedCampFire;

    /// <summary>Makes a copy of the template as a child at local position zero, the first time only.</summary>
    public void SpawnCampFire(GameObject template)
    {
        if (spawnedCampFire != null) return;
        spawnedCampFire = world.Instantiate(template, transform);
        spawnedCampFire.transform.localPosition = Vector3.Zero;
    }
}
