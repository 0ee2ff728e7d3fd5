using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A crate holding one random reward; when the tank stomps it, the crate breaks and the reward pops out.</summary>
public partial class CratesManager : Component
{
    /// <summary>The rewards a crate may hold.</summary>
    public List<GameObject> rewardList = new();
    /// <summary>The reward this crate holds.</summary>
    public GameObject? currentReward;

    /// <summary>Lifts the reward out, leaves it on the field and breaks the crate.</summary>
    public void StompedByPlayer()
    {
        if (currentReward != null)
        {
            currentReward.transform.localPosition = new Vector3(0f, 2.5f, 0f);
            currentReward.transform.SetParent(null, true);
            currentReward.SetActive(true);
            currentReward = null;
        }
        Destroy(gameObject);
    }

    protected override void Awake()
    {
        if (rewardList.Count == 0) return;
        currentReward = world.Instantiate(rewardList[world.Random.Range(0, rewardList.Count)], transform);
        currentReward.transform.localPosition = new Vector3(0f, 0.5f, 0f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer == CONSTANTS.LAYER_PLAYER) StompedByPlayer();
    }
}
