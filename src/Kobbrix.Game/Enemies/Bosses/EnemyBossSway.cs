using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A boss that weaves a fixed path over the whole field, down past the tank's line, over and over.</summary>
public partial class EnemyBossSway : EnemyBoss
{
    /// <summary>The path's points, filled when the object is created.</summary>
    public List<Vector3> waypoints = new();

    private Vector3[] path = Array.Empty<Vector3>();

    public override void OnAwakeFunction()
    {
        waypoints.Clear();
        waypoints.AddRange(new[]
        {
            new Vector3(7f, 0f, 20f), new Vector3(7f, 0f, 0f), new Vector3(-7f, 0f, 0f), new Vector3(-7f, 0f, 20f),
            new Vector3(5f, 0f, 20f), new Vector3(5f, 0f, 5f), new Vector3(-5f, 0f, 5f), new Vector3(-5f, 0f, 15f),
            new Vector3(0f, 0f, 15f), new Vector3(0f, 0f, -10f),
        });
        path = waypoints.ToArray();
    }

    protected override bool FightsOnATimeline => true;

    /// <summary>One timeline per life that starts over from its beginning each time round.</summary>
    public override void ExtraFunctionOnEnable()
    {
        var t = NewTimeline();
        InsertEntry(t);
        t.InsertCallback(2.0f, StartControllerStep(0));
        t.Insert(5f, transform.TweenPath(path, 8f).SetEase(Ease.Linear).SetLookAt(0.01f));
        t.SetLoops(-1);
    }
}
