namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Makes a coarser list of triangles for a mesh that is seen from far away, on the mesh's own vertices, so that bones, blend
/// shapes and part colours stay as they are. The vertices of each part are gathered onto a grid; those of a cell that agree
/// on their bone, their texture place and their facing become the one nearest their middle, and triangles that shrink to a
/// line go. A part's cell grows until the part keeps no more than the share of its triangles asked for.
/// </summary>
public static class MeshSimplifier
{
    private const int FirstCellsAcross = 24;
    private const float Growth = 1.25f;
    private const int MaxTries = 16;

    // Parts of fewer triangles than this are kept whole: a hat's band or a button has no triangle to spare.
    private const int SmallPart = 200;

    // The widest cell, against the whole mesh: too small to see on a figure that is far enough away to be drawn coarse.
    private const int CellsAcrossWhole = 28;

    // Vertices of a cell further apart on the texture than this many cells of the part's texture would be, or facing apart by
    // more than this, keep apart: a seam or a crease.
    private const float SeamCells = 1;
    private const float CreaseCosine = 0.5f;

    /// <summary>The share of its triangles that a figure keeps far away.</summary>
    public const float FarShare = 1 / 3f;

    /// <summary>Gives the mesh a coarse slot for each of its slots, after them; see <see cref="Mesh.CoarseSlotsFrom"/>.</summary>
    public static Mesh AddCoarseSlots(Mesh mesh, float share = FarShare)
    {
        var count = mesh.CoarseSlotsFrom > 0 ? mesh.CoarseSlotsFrom : mesh.SlotCount;
        var size = mesh.Bounds.Size;
        var largestCell = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / CellsAcrossWhole;
        for (var slot = 0; slot < count; slot++)
            mesh.SetTriangles(Coarsen(mesh, slot, share, largestCell), count + slot);

        mesh.CoarseSlotsFrom = count;
        return mesh;
    }

    /// <summary>
    /// The coarse triangles of one slot of the mesh, keeping about <paramref name="share"/> of them, unless that takes cells
    /// wider than <paramref name="largestCell"/>.
    /// </summary>
    public static int[] Coarsen(Mesh mesh, int slot, float share, float largestCell = float.PositiveInfinity)
    {
        var triangles = mesh.GetTriangles(slot);
        var (positions, normals, uvs, parts, skin) = (mesh.Positions, mesh.Normals, mesh.Uvs, mesh.SecondUvs, mesh.Skin);
        var byPart = new SortedDictionary<int, List<int>>();
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var part = PartOf(triangles[i]);
            if (!byPart.TryGetValue(part, out var list))
                byPart[part] = list = [];
            list.Add(i);
        }

        var coarse = new List<int>(triangles.Length / 2);
        var seam = 0f;
        foreach (var starts in byPart.Values)
        {
            var (box, (uvLow, uvHigh)) = (Box.Empty, (new Vector2(float.MaxValue), new Vector2(float.MinValue)));
            foreach (var start in starts)
            {
                for (var corner = 0; corner < 3; corner++)
                {
                    var vertex = triangles[start + corner];
                    box = box.With(positions[vertex]);
                    if (vertex < uvs.Length)
                        (uvLow, uvHigh) = (Vector2.Min(uvLow, uvs[vertex]), Vector2.Max(uvHigh, uvs[vertex]));
                }
            }

            var (size, uvSize) = (box.Max - box.Min, Vector2.Max(uvHigh - uvLow, Vector2.Zero));
            var across = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
            var cell = MathF.Min(across / FirstCellsAcross, largestCell / Growth);
            var uvPerMetre = across > 0 ? MathF.Max(uvSize.X, uvSize.Y) / across : 0;
            var target = starts.Count < SmallPart ? starts.Count : Math.Max(1, (int)(starts.Count * share));
            var best = starts.ConvertAll(start => (triangles[start], triangles[start + 1], triangles[start + 2]));
            for (var attempt = 0; attempt < MaxTries && cell > 0 && cell <= largestCell && best.Count > target; attempt++, cell *= Growth)
            {
                (seam, var tried) = (cell * uvPerMetre * SeamCells, Gather(starts, box.Min, cell));
                if (tried.Count > 0)
                    best = tried;
            }

            foreach (var (a, b, c) in best)
                coarse.AddRange([a, b, c]);
        }

        return [.. coarse];

        int PartOf(int vertex) => vertex < parts.Length ? (int)parts[vertex].X : 0;

        List<(int, int, int)> Gather(List<int> starts, Vector3 origin, float cell)
        {
            // Each vertex's cell, then the vertices of the cell that it joins.
            var cells = new Dictionary<(int, int, int), List<List<int>>>();
            var into = new Dictionary<int, List<int>>();
            foreach (var start in starts)
            {
                for (var corner = 0; corner < 3; corner++)
                {
                    var vertex = triangles[start + corner];
                    if (into.ContainsKey(vertex))
                        continue;

                    var place = (positions[vertex] - origin) / cell;
                    var key = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y), (int)MathF.Floor(place.Z));
                    if (!cells.TryGetValue(key, out var groups))
                        cells[key] = groups = [];

                    var group = groups.Find(group => Agree(group[0], vertex));
                    if (group == null)
                        groups.Add(group = []);
                    group.Add(vertex);
                    into[vertex] = group;
                }
            }

            var standIn = new Dictionary<List<int>, int>(ReferenceEqualityComparer.Instance);
            foreach (var group in into.Values)
            {
                if (!standIn.ContainsKey(group))
                    standIn[group] = NearestMiddle(group);
            }

            var kept = new List<(int, int, int)>();
            var seen = new HashSet<(int, int, int)>();
            foreach (var start in starts)
            {
                var (a, b, c) = (standIn[into[triangles[start]]], standIn[into[triangles[start + 1]]], standIn[into[triangles[start + 2]]]);
                if (a == b || b == c || a == c)
                    continue;

                // The same triangle reached from several, in any turn of its corners, is kept once.
                var turned = a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b);
                if (seen.Add(turned))
                    kept.Add(turned);
            }

            return kept;
        }

        bool Agree(int first, int vertex)
        {
            if (PartOf(first) != PartOf(vertex))
                return false;
            if (skin.Length > Math.Max(first, vertex) && MainBone(skin[first]) != MainBone(skin[vertex]))
                return false;
            if (uvs.Length > Math.Max(first, vertex) && Vector2.Distance(uvs[first], uvs[vertex]) > seam)
                return false;

            return normals.Length <= Math.Max(first, vertex) || Vector3.Dot(normals[first], normals[vertex]) >= CreaseCosine;
        }

        int NearestMiddle(List<int> group)
        {
            var middle = Vector3.Zero;
            foreach (var vertex in group)
                middle += positions[vertex];
            middle /= group.Count;
            return group.MinBy(vertex => Vector3.DistanceSquared(positions[vertex], middle));
        }
    }

    private static int MainBone(in BoneWeights weights)
    {
        var (bone, most) = (0, float.MinValue);
        for (var i = 0; i < BoneWeights.MaxPerVertex; i++)
        {
            if (weights.Weights[i] > most)
                (bone, most) = (weights.BoneAt(i), weights.Weights[i]);
        }

        return bone;
    }
}
