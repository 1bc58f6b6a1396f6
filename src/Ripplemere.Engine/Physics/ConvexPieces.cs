/*
 * Carries an outline through the shape's frame, cleans it and appends the resulting polygons to
 * the caller's list. Add welds and straightens the ring, then makes it counter-clockwise before
 * choosing between a fan and ear clipping; that order matters, because the later tests read a
 * positive cross product as a left turn. No state is kept between calls, and an outline that
 * collapses below three corners adds nothing.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using AetherSettings = nkast.Aether.Physics2D.Settings;

namespace Ripplemere.Engine.Physics;

/// <summary>
/// Turns an outline into polygon shapes Aether accepts: convex, counter-clockwise, at most
/// <see cref="AetherSettings.MaxPolygonVertices"/> corners, no zero-length edges. Aether would silently
/// take the convex hull of a concave outline, so a concave one is cut into triangles instead.
/// </summary>
internal static class ConvexPieces
{
    /// <summary>Corners closer than this (world units) are one corner.</summary>
    private const float Weld = 1e-4f;

    internal static void Add(ReadOnlySpan<Vector2> outline, in ShapeFrame frame, List<Shape> shapes)
    {
        var ring = new List<Vector2>(outline.Length);
        foreach (var p in outline)
        {
            // Moved first, because Weld is measured after the frame is applied.
            var q = frame.Apply(p);
            if (ring.Count == 0 || Vector2.DistanceSquared(ring[^1], q) > Weld * Weld) ring.Add(q);
        }
        while (ring.Count > 1 && Vector2.DistanceSquared(ring[0], ring[^1]) <= Weld * Weld) ring.RemoveAt(ring.Count - 1);
        DropStraightCorners(ring);
        if (ring.Count < 3) return;
        if (SignedArea(ring) < 0f) ring.Reverse();
        if (IsConvex(ring)) AddFan(ring, shapes);
        else AddEars(ring, shapes);
    }

    private static void DropStraightCorners(List<Vector2> ring)
    {
        for (int i = 0; ring.Count >= 3 && i < ring.Count;)
        {
            var a = ring[(i + ring.Count - 1) % ring.Count];
            var b = ring[i];
            var c = ring[(i + 1) % ring.Count];
            // The cross product is twice the corner's triangle area. After a removal i stays put,
            // since the next corner has slid into its place.
            if (MathF.Abs(Cross(b - a, c - b)) <= Weld * Weld) ring.RemoveAt(i);
            else i++;
        }
    }

    /// <summary>A convex outline in fans of at most eight corners that share the first corner.</summary>
    private static void AddFan(List<Vector2> ring, List<Shape> shapes)
    {
        int max = AetherSettings.MaxPolygonVertices;
        // Neighbouring pieces share an edge from the first corner: with a limit of 8, twelve
        // corners give 0, 1 to 7 and then 0, 7 to 11.
        for (int start = 1; start < ring.Count - 1; start += max - 2)
        {
            int end = Math.Min(start + max - 2, ring.Count - 1);
            var piece = new Vertices(end - start + 2) { ring[0].ToAether() };
            for (int i = start; i <= end; i++) piece.Add(ring[i].ToAether());
            shapes.Add(new PolygonShape(piece, 1f));
        }
    }

    /// <summary>Ear clipping of a counter-clockwise simple outline; a self-crossing rest is left out.</summary>
    private static void AddEars(List<Vector2> ring, List<Shape> shapes)
    {
        var rest = new List<Vector2>(ring);
        while (rest.Count > 3)
        {
            int ear = FindEar(rest);
            // Triangles already cut stay in the list.
            if (ear < 0) return;
            int n = rest.Count;
            AddTriangle(rest[(ear + n - 1) % n], rest[ear], rest[(ear + 1) % n], shapes);
            rest.RemoveAt(ear);
        }
        AddTriangle(rest[0], rest[1], rest[2], shapes);
    }

    private static int FindEar(List<Vector2> ring)
    {
        int n = ring.Count;
        for (int i = 0; i < n; i++)
        {
            var a = ring[(i + n - 1) % n];
            var b = ring[i];
            var c = ring[(i + 1) % n];
            // A reflex or straight corner cannot be an ear.
            if (Cross(b - a, c - b) <= 0f) continue;
            bool empty = true;
            for (int j = 0; j < n && empty; j++)
            {
                // The candidate's own corners are skipped, as Inside counts the border and they
                // would block every ear.
                if (j == i || j == (i + n - 1) % n || j == (i + 1) % n) continue;
                empty = !Inside(ring[j], a, b, c);
            }
            if (empty) return i;
        }
        return -1;
    }

    private static void AddTriangle(Vector2 a, Vector2 b, Vector2 c, List<Shape> shapes)
    {
        // A sliver or clockwise triangle makes no shape, though AddEars still cuts its corner off.
        if (Cross(b - a, c - a) <= Weld * Weld) return;
        shapes.Add(new PolygonShape(new Vertices(3) { a.ToAether(), b.ToAether(), c.ToAether() }, 1f));
    }

    /// <summary>
    /// Needs a counter-clockwise ring; one right turn makes it concave.
    /// </summary>
    private static bool IsConvex(List<Vector2> ring)
    {
        int n = ring.Count;
        for (int i = 0; i < n; i++)
            if (Cross(ring[(i + 1) % n] - ring[i], ring[(i + 2) % n] - ring[(i + 1) % n]) < 0f) return false;
        return true;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    /// <summary>
    /// Shoelace sum, positive when counter-clockwise: the unit square from the origin gives (0 + 1
    /// + 1 + 0) / 2 = 1.
    /// </summary>
    private static float SignedArea(List<Vector2> ring)
    {
        float sum = 0f;
        for (int i = 0; i < ring.Count; i++) sum += Cross(ring[i], ring[(i + 1) % ring.Count]);
        return sum / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
