/*
 * Turns the canvases into a flat list of draw items and answers which item lies under a pointer.
 * Run sorts the canvases, gives each root its size and matrix, and hands it to Visit, which walks
 * down the tree passing matrix, alpha, pointer blocking and clip by value, so siblings do not
 * affect each other. Along the way it stores matrix and rectangle on each RectTransform, whose
 * corner and screen queries read them later. Raycast searches the list left by the last Run, so
 * its answers are only as fresh as that pass.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kobbrix.Engine;

/// <summary>Lays out canvases top-down and records the graphics in draw order; reused every frame without allocating.</summary>
internal sealed class UiLayout
{
    /// <summary>
    /// Parents come before their children and earlier siblings before later ones, so a higher index
    /// is drawn on top; Raycast relies on this.
    /// </summary>
    internal readonly List<UiDrawItem> items = new();
    /// <summary>
    /// Set by Run for the root being walked and copied by Visit into its items; valid only during
    /// that walk.
    /// </summary>
    private Canvas current = null!;
    private bool worldSpace;
    private bool recordAll;

    // recordAll: false when nothing is drawn, so that only the graphics that catch the pointer are listed.
    public void Run(List<Canvas> canvases, ScreenInfo screen, bool recordAll)
    {
        this.recordAll = recordAll;
        items.Clear();
        // Reorders the caller's own list in place.
        SortCanvases(canvases);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A canvas below another active one is reached through that one's tree, so starting
            // from it here as well would list its graphics twice.
            if (!canvas.isActiveAndEnabled || IsNested(canvas)) continue;
            var rt = UiParts.Of(canvas.gameObject).Rect(canvas.gameObject);
            if (rt == null) continue;
            current = canvas;
            worldSpace = canvas.renderMode == RenderMode.WorldSpace;
            Vector2 size;
            Matrix4x4 m;
            if (worldSpace)
            {
                size = rt.sizeDelta;
                m = canvas.transform.localToWorldMatrix;
            }
            else
            {
                float s = canvas.scaleFactor;
                // Pixels to canvas units: a 1080 by 1920 screen at scale 2 lays out as 540 by 960,
                // and the matrix below scales it back up.
                size = new Vector2(screen.width, screen.height) / s;
                var t = canvas.transform;
                var pos = new Vector3(rt.pivot.X * screen.width, rt.pivot.Y * screen.height, 0);
                // A screen-space root always spans the screen, so a size set on it by hand is
                // overwritten on each pass.
                rt.sizeDelta = size;
                if (t.parentTransform == null)
                {
                    t.localPosition = pos;
                    t.localScale = new Vector3(s, s, s);
                    t.localRotation = Quaternion.Identity;
                    rt.anchored = new Vector2(pos.X, pos.Y);
                    rt.lastRef = Vector2.Zero;
                    // Recording the position just written keeps SyncFromTransform from taking it
                    // for a move made by other code.
                    rt.lastWrittenLocal = pos;
                }
                m = Transform.LocalMatrix(new Vector3(s, s, s), Quaternion.Identity, pos);
            }
            Visit(rt, m, size, 1f, true, Selectable.GroupsAllowFrom(canvas.transform.parentTransform), false, default);
        }
    }

    // allows: whether the canvas groups above let controls react, carried down the tree so that each control
    // need not walk up to find out.
    private void Visit(RectTransform rt, in Matrix4x4 m, Vector2 size, float alpha, bool blocks, bool allows, bool clipped, Rect clip)
    {
        var go = rt.gameObject;
        var parts = UiParts.Of(go);
        var groups = parts.Groups;
        bool decided = false;
        for (int i = 0; i < groups.Length; i++)
        {
            var g = groups[i];
            if (!g.isEnabledNow) continue;
            // With 0.5 inherited, a group of alpha 0.5 yields 0.25, or 0.5 when it ignores its
            // parents.
            if (g.ignoreParentGroups) { alpha = g.alpha; blocks = g.blocksRaycasts; }
            else { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
            // The first enabled group that is not interactable, or that ignores its parents,
            // settles whether controls react; later groups still change alpha and blocking.
            if (decided) continue;
            if (!g.interactable) { allows = false; decided = true; }
            else if (g.ignoreParentGroups) { allows = true; decided = true; }
        }
        // The pivot is the origin: size 100 by 50 with pivot (0.5, 0) spans x -50 to 50 and y 0 to
        // 50.
        var local = new Rect(-rt.pivot * size, size);
        rt.toCanvasSpace = m;
        rt.laidOutRect = local;
        rt.laidOut = true;
        rt.layoutWorldSpace = worldSpace;
        // The corners are made only for what needs them here (draw items, a mask's clip); a rectangle's own
        // screen rectangle is made from the same figures when it is asked for.
        bool cornersMade = false;
        Vector3 bl = default, tl = default, tr = default, br = default;
        Rect screenRect = default;
        bool hasMask = false;
        var masks = parts.Masks;
        for (int i = 0; i < masks.Length; i++)
            if (masks[i].isEnabledNow) { hasMask = true; break; }

        var controls = parts.Controls;
        if (controls.Length > 0)
        {
            // Runs before the graphics are read, so what a control changes on this object shows in
            // the same pass.
            for (int i = 0; i < controls.Length; i++)
                if (controls[i].isEnabledNow) controls[i].UpdateVisuals(allows);
            // A control's new look may have changed the object's components.
            parts = UiParts.Of(go);
        }
        var graphics = parts.Graphics;
        float pixelScale = -1f;
        for (int i = 0; i < graphics.Length; i++)
        {
            var g = graphics[i];
            if (!g.isEnabledNow) continue;
            bool hittable = g.raycastTarget && blocks;
            // Unseen, the list serves only the pointer's hit test.
            if (!recordAll && !hittable) continue;
            if (!cornersMade)
            {
                Corners(local, m, out bl, out tl, out tr, out br);
                screenRect = Bounds2D(bl, tl, tr, br);
                cornersMade = true;
            }
            if (pixelScale < 0) pixelScale = new Vector3(m.M11, m.M12, m.M13).Length();
            var col = g.color * g.tint;
            // A graphic hidden by its control gets zero alpha but stays in the list, and can still
            // be hit.
            col.a *= g.hiddenByControl ? 0f : alpha;
            // Written in place: a draw item is large, and a copy through a local costs more than the rest of the node.
            ref var it = ref NextItem();
            it.graphic = g;
            it.canvas = current;
            it.worldSpace = worldSpace;
            it.bottomLeft = bl;
            it.topLeft = tl;
            it.topRight = tr;
            it.bottomRight = br;
            it.screenRect = screenRect;
            it.color = col;
            it.pixelScale = pixelScale;
            it.clipped = clipped;
            it.clipRect = clip;
            it.localRect = local;
            it.toCanvasSpace = m;
            it.hittable = hittable;
        }

        // Applied after this object's own graphics are recorded, so a mask clips its descendants
        // and not itself. Nested masks intersect: x 0 to 100 with 50 to 150 leaves 50 to 100. A
        // rotated mask clips to its axis-aligned bounds.
        if (hasMask && !worldSpace)
        {
            if (!cornersMade) screenRect = ScreenBounds(local, m);
            clip = clipped ? Rect.Intersect(clip, screenRect) : screenRect;
            clipped = true;
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (!child.activeInHierarchyFlag) continue;
            var crt = UiParts.Of(child).Rect(child);
            if (crt == null) continue;
            // Must come before lastRef is replaced, because a moved transform is converted using
            // the old reference. With lastRef 50 and the transform moved to 70, anchored becomes
            // 20; if the parent then grows and the reference becomes 60, the position is rewritten
            // as 80.
            crt.SyncFromTransform();
            crt.lastRef = crt.ReferencePoint(size, rt.pivot);
            var t = child.transform;
            // Writes the transform only when x or y really differ, so an unchanged layout leaves
            // it untouched.
            if (new Vector2(t.localPosition.X, t.localPosition.Y) != crt.lastRef + crt.anchored) crt.WriteLocal();
            // Vectors are rows here, so the child's local matrix goes on the left and the parent's
            // on the right.
            Visit(crt, Transform.LocalMatrix(t.localScale, t.localRotation, t.localPosition) * m, crt.SizeIn(size), alpha, blocks, allows, clipped, clip);
        }
    }

    /// <summary>
    /// SetCount does not initialise the new slot, so the caller has to fill every field. The
    /// reference points into the list's backing array and must not be used after another item is
    /// added, since growth can move the array.
    /// </summary>
    private ref UiDrawItem NextItem()
    {
        int n = items.Count;
        CollectionsMarshal.SetCount(items, n + 1);
        return ref CollectionsMarshal.AsSpan(items)[n];
    }

    /// <summary>
    /// Returns the index in items of the topmost graphic hit, or -1. It walks backwards, so the
    /// last drawn wins.
    /// </summary>
    public int Raycast(Vector2 p, Func<Vector2, Ray>? rayProvider)
    {
        bool rayMade = false;
        Ray ray = default;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            // Enabled state is checked again because a graphic may have been switched off since
            // the list was made.
            if (!it.hittable || !it.graphic.isEnabledNow) continue;
            Vector3 point;
            if (it.worldSpace)
            {
                // Without a ray provider world-space items cannot be hit; with one, the ray is
                // made once, at the first such item.
                if (rayProvider == null) continue;
                if (!rayMade) { ray = rayProvider(p); rayMade = true; }
                if (!RayToPlane(ray, it.toCanvasSpace, out point)) continue;
            }
            else
            {
                // A cheap rejection by bounds and clip; the exact test below, in the graphic's own
                // space, handles rotated rectangles.
                if (!it.screenRect.Contains(p) || (it.clipped && !it.clipRect.Contains(p))) continue;
                point = new Vector3(p, 0);
            }
            // A matrix with no inverse, such as one scaled to zero, counts as a miss.
            if (!Matrix4x4.Invert(it.toCanvasSpace, out var inv)) continue;
            var l = Vector3.Transform(point, inv);
            if (it.localRect.Contains(new Vector2(l.X, l.Y))) return i;
        }
        return -1;
    }

    /// <summary>
    /// The plane passes through the matrix's translation and is spanned by its x and y axes.
    /// </summary>
    internal static bool RayToPlane(Ray ray, in Matrix4x4 m, out Vector3 point)
    {
        point = default;
        var origin = new Vector3(m.M41, m.M42, m.M43);
        var n = Vector3.Cross(new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23));
        float den = Vector3.Dot(n, ray.direction);
        // Near zero means the ray runs along the plane or the rectangle is scaled flat, and the
        // division would blow up.
        if (MathF.Abs(den) < 1e-9f) return false;
        // The normal's length cancels out, so it need not be normalised. A plane 10 ahead of a
        // unit-length direction gives 10; negative values lie behind the ray and are refused.
        float t = Vector3.Dot(origin - ray.origin, n) / den;
        if (t < 0) return false;
        point = ray.GetPoint(t);
        return true;
    }

    /// <summary>The axis-aligned screen bounds of a rectangle placed by a matrix.</summary>
    internal static Rect ScreenBounds(Rect local, in Matrix4x4 m)
    {
        Corners(local, m, out var bl, out var tl, out var tr, out var br);
        return Bounds2D(bl, tl, tr, br);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Corners(Rect r, in Matrix4x4 m, out Vector3 bl, out Vector3 tl, out Vector3 tr, out Vector3 br)
    {
        bl = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        tl = Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m);
        tr = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        br = Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Rect Bounds2D(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Rect.MinMax(x0, y0, x1, y1);
    }

    /// <summary>
    /// Disabled canvases above do not count, so a canvas under one is laid out as a root.
    /// </summary>
    private static bool IsNested(Canvas c)
    {
        for (var t = c.transform.parentTransform; t != null; t = t.parentTransform)
            if (t.gameObject.GetComponent<Canvas>() is { isActiveAndEnabled: true }) return true;
        return false;
    }

    // World-space canvases draw first (under the overlays), then by sorting order, then by age.
    private static void SortCanvases(List<Canvas> list)
    {
        // An insertion sort: it allocates nothing and needs just one comparison per canvas when
        // the list is already in order.
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && Before(c, list[j]))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b)
    {
        // Mode outranks sorting order: a world-space canvas with order 5 still comes before an
        // overlay with order 0.
        int ma = a.renderMode == RenderMode.WorldSpace ? 0 : 1, mb = b.renderMode == RenderMode.WorldSpace ? 0 : 1;
        if (ma != mb) return ma < mb;
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder < b.sortingOrder;
        return a.registrationOrder < b.registrationOrder;
    }
}
