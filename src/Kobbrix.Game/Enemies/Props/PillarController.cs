using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A row of seven pillars that rise from the ground with four to six of them marked don't-touch, and sink when hit.</summary>
public partial class PillarController : Component
{
    /// <summary>Depth a pillar waits at before it rises.</summary>
    public const float SunkY = -5.5f;
    /// <summary>Depth the whole row settles to when a pillar is hit.</summary>
    public const float SettledY = -1.5f;

    /// <summary>The pillars of the row.</summary>
    public List<Pillar> pillarList = new();
    /// <summary>One material per pillar type.</summary>
    public List<Material> pillarMaterialList = new();

    /// <summary>Sinks the pillar that was hit out of sight and lets the whole row settle lower.</summary>
    public void GoDown(Pillar pillar)
    {
        pillar.transform.TweenLocalMoveY(SunkY, 0.25f).OnComplete(pillar.Sunk);
        for (int i = 0; i < pillarList.Count; i++)
            pillarList[i].transform.TweenLocalMoveY(SettledY, 0.25f).SetDelay((i + 1) * 0.1f);
    }

    protected override void Start()
    {
        if (pillarList.Count < 7 || pillarMaterialList.Count < 4)
            throw new InvalidOperationException($"{name} needs seven pillars and four materials.");
        for (int i = 0; i < pillarList.Count; i++)
        {
            var p = pillarList[i];
            p.SetPillarController(this);
            p.transform.localPosition = new Vector3(p.transform.position.X, SunkY, 0f);
        }
        Randomise();
        for (int i = 0; i < pillarList.Count; i++)
            pillarList[i].transform.TweenLocalMoveY(0f, 0.25f).SetDelay((i + 1) * 0.05f);
    }

    // The pillars not typed yet, kept from one rise of the row to the next.
    private readonly List<Pillar> untyped = new();

    private void Randomise()
    {
        int dontTouch = world.Random.Range(4, 7);
        untyped.Clear();
        untyped.AddRange(pillarList);
        for (int i = 0; i < 7; i++)
        {
            var type = i <= dontTouch - 1 ? Pillar.PillarType.pillarDontTouch : (Pillar.PillarType)world.Random.Range(0, 3);
            int pick = world.Random.Range(0, untyped.Count);
            untyped[pick].SetPillarType(type, pillarMaterialList[(int)type]);
            untyped.RemoveAt(pick);
        }
    }
}
