using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A boss that weaves a fixed path over the whole field, down past the tank's line, over and over.</summary>
public partial class EnemyBossSway : EnemyBoss
{
    /// <summary>The path's points, filled when the object is created.</summary>
    public List<Vector3> waypoints = new();

    private Vector3[] path = Array.Empty<Vector3>();

    private static readonly Vector3[] Weave =
    {
        new(7f, 0f, 20f), new(7f, 0f, 0f), new(-7f, 0f, 0f), new(-7f, 0f, 20f),
        new(5f, 0f, 20f), new(5f, 0f, 5f), new(-5f, 0f, 5f), new(-5f, 0f, 15f),
        new(0f, 0f, 15f), new(0f, 0f, -10f),
    };

    public override void OnAwakeFunction()
    {
        if (path.Length == 0) MakePath();
    }

    // A copy, made out of play, has its path before its first life.
    protected override void MakeSteps()
    {
        base.MakeSteps();
        MakePath();
    }

    private void MakePath()
    {
        waypoints.Clear();
        waypoints.AddRange(Weave);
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
