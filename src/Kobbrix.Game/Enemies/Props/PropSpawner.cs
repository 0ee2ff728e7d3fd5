using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Fills the campfire and crate spawn points among its children when the props come onto the field.</summary>
public partial class PropSpawner : Component
{
    /// <summary>The campfire placed at each campfire spawn point.</summary>
    public GameObject? campFirePrefab;
    /// <summary>The crate placed at each crate spawn point.</summary>
    public GameObject? cratePrefab;

    // The spots, found into a list the copy keeps, so a prop wave made again finds them without allocating.
    private readonly List<SpawnerLocation> spots = new();

    protected override void Start()
    {
        spots.Clear();
        gameObject.GetComponentsInChildren(spots, true);
        foreach (var found in spots)
        {
            if (found is not CampFireSpawnerLocation spot) continue;
            if (campFirePrefab == null) throw new InvalidOperationException($"{name} has campfire spots but no campfire.");
            spot.SpawnCampFire(campFirePrefab);
            spot.spawnedCampFire?.GetComponent<CampFireController>()?.StartFireParticle();
        }
        foreach (var found in spots)
        {
            if (found is not CrateSpawnerLocation spot) continue;
            if (cratePrefab == null) throw new InvalidOperationException($"{name} has crate spots but no crate.");
            world.Instantiate(cratePrefab, spot.transform).transform.localPosition = Vector3.Zero;
        }
        spots.Clear();
    }
}
