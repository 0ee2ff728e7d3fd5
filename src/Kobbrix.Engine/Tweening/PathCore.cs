/*
 * Places a transform by distance travelled instead of by curve parameter, so equal steps of eased
 * progress cover nearly equal lengths of path. Setup stores the waypoints; OnStartup joins them to
 * the start position, samples the segments and sums their lengths, which must happen before Apply
 * can look up a point. Arrays are kept between uses and only grow, so the count fields, not the
 * array lengths, say how much is valid.
 */
using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Moves a transform through waypoints at an even speed along the path. Waypoint 0 is the position the
/// object has when the tween starts; the given waypoints follow as 1, 2, ...
/// </summary>
internal sealed class PathCore : TransformTweenCore
{
    private const int SamplesPerSegment = 16;
    private Vector3[] waypointArgs = Array.Empty<Vector3>();
    private int waypointCount;
    private PathType pathType;
    private Vector3[] points = Array.Empty<Vector3>();
    private int pointCount;
    private float[] sampleLengths = Array.Empty<float>();
    private int sampleCount;
    private float[] waypointDistances = Array.Empty<float>();
    private Action<int>? onWaypointChange;
    private int lastWaypoint = -1;
    private bool lookAhead;
    private float lookAheadAmount;

    internal PathCore Setup(Transform transform, ReadOnlySpan<Vector3> waypoints, PathType pathType, bool local)
    {
        Bind(transform, local);
        waypointCount = waypoints.Length;
        if (waypointArgs.Length < waypointCount) waypointArgs = new Vector3[waypointCount];
        waypoints.CopyTo(waypointArgs);
        this.pathType = pathType;
        // Zero counts make PathLength 0 until OnStartup builds the table anew, even though the
        // arrays may still hold an earlier path.
        pointCount = 0;
        sampleCount = 0;
        lookAhead = false;
        lookAheadAmount = 0f;
        return this;
    }

    internal override void Release()
    {
        base.Release();
        onWaypointChange = null;
    }

    internal override void MakeRoom(int points)
    {
        // The start position is counted in points, so one waypoint fewer is stored: 4 points need
        // 3 waypoints and 3 * 16 + 1 = 49 samples.
        if (points < 2) return;
        if (waypointArgs.Length < points - 1) waypointArgs = new Vector3[points - 1];
        if (this.points.Length < points) this.points = new Vector3[points];
        if (waypointDistances.Length < points) waypointDistances = new float[points];
        int samples = (points - 1) * SamplesPerSegment + 1;
        if (sampleLengths.Length < samples) sampleLengths = new float[samples];
    }

    internal void SetLookAt(float amount)
    {
        lookAhead = true;
        lookAheadAmount = Math.Clamp(amount, 0.0001f, 1f);
    }

    internal void OnWaypointChange(Action<int>? callback) => onWaypointChange = callback;

    internal float PathLength => sampleCount > 0 ? sampleLengths[sampleCount - 1] : 0f;

    internal override void OnStartup()
    {
        var start = Position;
        pointCount = waypointCount + 1;
        if (points.Length < pointCount) points = new Vector3[pointCount];
        points[0] = start;
        // Relative waypoints are offsets from the start, not from the waypoint before.
        // PointOnSegment reads neighbouring points, so they must all be in place before sampling
        // begins.
        for (int i = 0; i < waypointCount; i++) points[i + 1] = relative ? start + waypointArgs[i] : waypointArgs[i];
        int segments = pointCount - 1;
        sampleCount = segments * SamplesPerSegment + 1;
        if (sampleLengths.Length < sampleCount) sampleLengths = new float[sampleCount];
        sampleLengths[0] = 0f;
        if (waypointDistances.Length < pointCount) waypointDistances = new float[pointCount];
        waypointDistances[0] = 0f;
        var prev = start;
        for (int s = 0; s < segments; s++)
        {
            for (int k = 1; k <= SamplesPerSegment; k++)
            {
                int index = s * SamplesPerSegment + k;
                var p = PointOnSegment(s, k / (float)SamplesPerSegment);
                sampleLengths[index] = sampleLengths[index - 1] + Vector3.Distance(prev, p);
                prev = p;
            }
            waypointDistances[s + 1] = sampleLengths[(s + 1) * SamplesPerSegment];
        }
        lastWaypoint = -1;
        ResolveSpeed(PathLength);
    }

    internal override void Apply(float eased, int increments)
    {
        if (pointCount < 2)
        {
            ReportWaypoint(0);
            return;
        }
        var p = PointAt(eased);
        // Each increment moves the whole path on by its end minus its start: a path from x = 0 to
        // x = 10 is shifted by 20 at 2 increments.
        if (increments > 0) p += (points[pointCount - 1] - points[0]) * increments;
        Position = p;
        // PointAt returns points without that shift, so it is taken off again before Face compares
        // positions.
        if (lookAhead) Face(eased, p - (increments > 0 ? (points[pointCount - 1] - points[0]) * increments : Vector3.Zero));
        ReportWaypoint(WaypointAt(eased));
    }

    private void Face(float eased, Vector3 here)
    {
        float ahead = eased + lookAheadAmount;
        // Past the end there is no point ahead, so the direction comes from a point behind: at
        // 0.995 with a look-ahead of 0.01 it runs from 0.985 to here.
        var dir = ahead <= 1f ? PointAt(ahead) - here : here - PointAt(MathF.Max(0f, eased - lookAheadAmount));
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = MathX.LookRotation(dir, Vector3.UnitY);
    }

    private void ReportWaypoint(int index)
    {
        if (index == lastWaypoint) return;
        // Going forward, skipped waypoints are reported too: from 1 to 4 fires 2, 3 and 4. Going
        // back fires only the one arrived at.
        int from = index > lastWaypoint ? lastWaypoint + 1 : index;
        lastWaypoint = index;
        for (int i = from; i <= index && !killed; i++) manager.Fire(onWaypointChange, i);
    }

    private int WaypointAt(float eased)
    {
        float d = Math.Clamp(eased, 0f, 1f) * PathLength;
        int w = 0;
        // The tolerance lets a waypoint count as reached when rounding leaves d just short of it.
        for (int i = 1; i < pointCount; i++)
            if (d >= waypointDistances[i] - 1e-4f) w = i;
        return w;
    }

    private Vector3 PointAt(float eased)
    {
        float total = PathLength;
        if (total <= 0f) return points[pointCount - 1];
        float d = Math.Clamp(eased, 0f, 1f) * total;
        int lo = 0, hi = sampleCount - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (sampleLengths[mid] <= d) lo = mid;
            else hi = mid;
        }
        float span = sampleLengths[hi] - sampleLengths[lo];
        float f = span > 0f ? (d - sampleLengths[lo]) / span : 0f;
        float sampleT = (lo + f) / SamplesPerSegment;
        // At the end of a path with 2 segments, lo is 31 and f is 1, so sampleT is 2; the cap
        // keeps segment at 1 and gives t = 1.
        int segment = Math.Min((int)sampleT, pointCount - 2);
        return PointOnSegment(segment, sampleT - segment);
    }

    private Vector3 PointOnSegment(int s, float t)
    {
        var p1 = points[s];
        var p2 = points[s + 1];
        if (pathType == PathType.Linear) return p1 + (p2 - p1) * t;
        // An end segment lacks an outer neighbour, so one is mirrored: p1 = 0 and p2 = 4 give p0 =
        // -4.
        var p0 = s > 0 ? points[s - 1] : 2f * p1 - p2;
        var p3 = s + 2 < pointCount ? points[s + 2] : 2f * p2 - p1;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
