using System.Globalization;
using System.Text;

namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Draws the skinned renderers of one figure in their place as one mesh, with a draw for each look that they share: their
/// pictures go into a shared atlas, their colours and shades into the shader's part tables. It follows their bones and blend
/// weights; when anything else of theirs changes, they draw themselves again until they are baked anew, which happens by itself
/// once they have kept still for a moment.
/// </summary>
public sealed class CombinedSkin : Component
{
    /// <summary>The keyword of a shader that can draw parts of different colours and shades in one go.</summary>
    public const string PartLooks = "PART_LOOKS";

    /// <summary>The keyword with which such a shader lets see-through parts blend over the rest in the same draw.</summary>
    public const string PartBlends = "PART_BLENDS";

    /// <summary>The name of the node that carries the joined mesh's renderer, below the component's own.</summary>
    public const string NodeName = "combined skin";

    /// <summary>As many as the shader's part tables hold.</summary>
    public const int MaxParts = 16;

    private const int SettleFrames = 30;

    private static readonly ShaderKey Rim = "_Rim";
    private static readonly ShaderKey ShadeTint = "_ShadeTint";
    private static readonly ShaderKey MainTiling = Shader.TilingKey("_MainTex");
    private static readonly Vector4 WholeTexture = new(1, 1, 0, 0);
    private static readonly List<CombinedSkin> Live = [];
    private static readonly Dictionary<string, (Mesh Mesh, int Users)> Meshes = [];

    // Figures of the same look share their materials, so that they draw together as instances of one draw.
    private static readonly Dictionary<string, (Material Material, int Users)> Materials = [];
    private static readonly Dictionary<Shader, int> Families = [];
    private static readonly Dictionary<string, int> FamilyCodes = [];

    private readonly List<SkinnedMeshRenderer> candidates = [];
    private readonly List<Part> members = [];
    private readonly List<Part> seen = [];
    private readonly List<string> materialKeys = [];
    private SkinnedMeshRenderer? combined;
    private string? meshKey;
    private int stillFrames;

    static CombinedSkin()
    {
        Loop.Add(Phase.Layout, RefreshAll);
        Loop.Resetting += () =>
        {
            Atlas.Clear();
            Meshes.Clear();
            Materials.Clear();
            Families.Clear();
            FamilyCodes.Clear();
        };
    }

    /// <summary>
    /// Where the parts' pictures go; one for all figures, so that those who wear the same print share its tile. A figure in the
    /// world is too small on screen to show more of a print than the largest tile holds.
    /// </summary>
    public static TextureAtlas Atlas { get; } = new(largestTile: 512);

    /// <summary>Whether the joined mesh draws in the parts' place now.</summary>
    public bool IsDrawing => combined != null && combined.Enabled;

    /// <summary>The renderers that the joined mesh stands for.</summary>
    public IEnumerable<SkinnedMeshRenderer> Members => members.Select(member => member.Renderer);

    /// <summary>The colour that each of the <see cref="Members"/> is drawn in, in their order.</summary>
    public IEnumerable<Color> PartColors =>
        (combined?.InstanceValues ?? []).Take(members.Count).Select(Color.FromVector);

    /// <summary>The renderer of the joined mesh, while there is one.</summary>
    public SkinnedMeshRenderer? Combined => combined;

    /// <summary>Joins those of the renderers that can be joined, as they look now; the rest go on drawing themselves.</summary>
    public void Bake(IEnumerable<SkinnedMeshRenderer> renderers)
    {
        candidates.Clear();
        candidates.AddRange(renderers.Where(renderer => renderer != null));
        Bake();
    }

    /// <summary>Joins the renderers of the last bake again, as they look now.</summary>
    public void Bake()
    {
        Split();
        var chosen = Choose();

        // Each distinct look is a slot of the joined mesh, and each part a row of the shader's tables. A see-through part
        // comes after the solid ones of its look, over which it blends, and stays apart where there are none.
        var solidLooks = chosen.Where(renderer => !IsSeeThrough(renderer)).Select(LookOf).ToHashSet();
        chosen = [.. chosen.Where(renderer => !IsSeeThrough(renderer)),
            .. chosen.Where(renderer => IsSeeThrough(renderer) && solidLooks.Contains(LookOf(renderer)))];
        if (chosen.Count < 2)
            return;

        var looks = chosen.Select(LookOf).ToList();
        var slots = looks.Distinct().ToList();
        var places = new Vector4[chosen.Count];
        var pages = new Texture?[slots.Count];
        for (var slot = 0; slot < slots.Count; slot++)
        {
            var inSlot = Enumerable.Range(0, chosen.Count).Where(part => looks[part] == slots[slot]).ToList();
            var textures = inSlot.Select(part => MainTextureOf(chosen[part])).ToList();
            if (textures.All(texture => texture == null))
            {
                inSlot.ForEach(part => places[part] = WholeTexture);
                continue;
            }

            if (Atlas.PlaceTogether(textures) is not var (page, placed))
                return;

            pages[slot] = page;
            for (var i = 0; i < inSlot.Count; i++)
                places[inSlot[i]] = placed[i];
        }

        var combiner = new SkinnedMeshCombiner();
        var key = new StringBuilder();
        for (var part = 0; part < chosen.Count; part++)
        {
            var renderer = chosen[part];
            var slot = slots.IndexOf(looks[part]);
            members.Add(Part.Of(renderer, combiner.Add(renderer.Mesh!, renderer.Bones, [slot], places[part], part)));
            key.Append(CultureInfo.InvariantCulture, $"{renderer.Mesh!.Id}:{slot}:{places[part]}:");
            key.AppendJoin(',', renderer.Bones.Select(bone => bone!.Name)).Append(';');
        }

        meshKey = key.ToString();
        var mesh = Share(Meshes, meshKey, () => MeshSimplifier.AddCoarseSlots(combiner.ToMesh("combined skin")));

        var first = chosen[0];
        var node = new SceneObject(NodeName, Node) { Layer = first.Node.Layer };
        combined = node.Add(new SkinnedMeshRenderer
        {
            CastsShadows = first.CastsShadows,
            ReceivesShadows = first.ReceivesShadows,
            SortOrder = first.SortOrder,
        });
        combined.Mesh = mesh;
        combined.Bones = combiner.Bones;
        combined.Materials = [.. slots.Select((look, slot) => MaterialFor(chosen[looks.IndexOf(look)], look, pages[slot],
            blends: chosen.Where((renderer, part) => looks[part] == look).Any(IsSeeThrough)))];

        // The shader's part tables, one after the other: colours, shades, tiles and finishes.
        var tables = new Vector4[MaxParts * 4];
        Span<Vector4> colors = tables.AsSpan(0, MaxParts), shades = tables.AsSpan(MaxParts, MaxParts);
        Span<Vector4> tiles = tables.AsSpan(MaxParts * 2, MaxParts), finishes = tables.AsSpan(MaxParts * 3, MaxParts);
        var halfTexel = new Vector2(0.5f / Atlas.PageSize);
        for (var part = 0; part < chosen.Count; part++)
        {
            (colors[part], shades[part]) = (ValueOf(chosen[part], ShaderKey.BaseColor), ValueOf(chosen[part], ShadeTint));
            var (size, corner) = (new Vector2(places[part].X, places[part].Y), new Vector2(places[part].Z, places[part].W));
            var (low, high) = (corner + Vector2.Min(halfTexel, size / 2), corner + size - Vector2.Min(halfTexel, size / 2));
            tiles[part] = new Vector4(low.X, low.Y, high.X, high.Y);
            finishes[part] = new Vector4(ValueOf(chosen[part], Rim).X, IsSeeThrough(chosen[part]) ? 1 : 0, 0, 0);
        }

        combined.InstanceValues = tables;
        seen.Clear();
        FollowWeights();
        Show(true);
    }

    /// <summary>Lets the parts draw themselves, until the next bake.</summary>
    public void Split()
    {
        Show(false);
        members.Clear();
        if (combined != null)
        {
            combined.Mesh = null;
            combined.Node.DestroyNow();
        }

        combined = null;
        materialKeys.ForEach(key => Release(Materials, key));
        materialKeys.Clear();
        if (meshKey != null)
            Release(Meshes, meshKey);

        meshKey = null;
    }

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled()
    {
        Live.Remove(this);
        Show(false);
    }

    protected override void OnDestroyed()
    {
        Split();
        base.OnDestroyed();
    }

    private static void RefreshAll()
    {
        for (var i = 0; i < Live.Count; i++)
            Live[i].Follow();
    }

    /// <summary>Whether a renderer can be joined at all: a skinned mesh of one slot on given bones, in a look that has part tables.</summary>
    private static bool CanJoin(SkinnedMeshRenderer renderer) =>
        renderer is { IsLive: true, IsSuppressed: false, Group: null, Mesh: { SlotCount: 1, IsSkinned: true } mesh }
        && renderer.Materials is [{ IsDestroyed: false } material] && material.Shader.Keywords.Contains(PartLooks)
        && (material.Queue <= DrawQueue.LastOpaque || material.Shader.Keywords.Contains(PartBlends))
        && renderer.Bones.Length >= mesh.BindPoses.Length && !renderer.Bones.AsSpan(0, mesh.BindPoses.Length).Contains(null)
        && ValueOf(renderer, MainTiling) == WholeTexture
        && (MainTextureOf(renderer) is not { } texture || Atlas.Takes(texture));

    private static Texture? MainTextureOf(SkinnedMeshRenderer renderer) =>
        ShaderValues.TextureOf(renderer.BlockOf(0), ShaderKey.MainTexture) ?? renderer.Materials[0]!.MainTexture;

    /// <summary>What a draw of the renderer's first slot finds for a value: its own, then the material's, then the shader's.</summary>
    private static Vector4 ValueOf(SkinnedMeshRenderer renderer, ShaderKey key)
    {
        var block = renderer.BlockOf(0);
        if (block != null && block.Has(key))
            return block.GetVector(key);
        if (block?.Beneath is { } beneath && beneath.Has(key))
            return beneath.GetVector(key);

        var material = renderer.Materials[0]!;
        return material.Values.Has(key) ? material.Values.GetVector(key) : material.Shader.Defaults.GetVector(key);
    }

    /// <summary>
    /// All that a draw of the renderer depends on, but for what the joined mesh takes part by part. A see-through part matches
    /// the solid look of the same shader without its TRANSPARENT, in the first opaque queue, in which the joined mesh draws it.
    /// </summary>
    private static string LookOf(SkinnedMeshRenderer renderer)
    {
        var material = renderer.Materials[0]!;
        var queue = IsSeeThrough(renderer) ? DrawQueue.Opaque : material.Queue;
        var look = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{FamilyOf(material.Shader)} {queue} {material.KeywordMask}");
        foreach (var (name, kind) in material.Shader.Properties.OrderBy(property => property.Key, StringComparer.Ordinal))
        {
            if (IsPartByPart(name))
                continue;

            look.Append(CultureInfo.InvariantCulture, $" {name}=");
            if (kind == PropertyKind.Texture)
                look.Append((ShaderValues.TextureOf(renderer.BlockOf(0), name) ?? material.GetTexture(name))?.Id);
            else
                look.Append(CultureInfo.InvariantCulture, $"{ValueOf(renderer, name)}");
        }

        return look.ToString();
    }

    /// <summary>Gives a slot of the joined mesh the renderer's own values, which all parts of its look share.</summary>
    private static void CopyValues(SkinnedMeshRenderer renderer, ShaderValues into)
    {
        if (renderer.BlockOf(0) is not { } block)
            return;

        foreach (var (name, kind) in renderer.Materials[0]!.Shader.Properties)
        {
            if (IsPartByPart(name) || !(block.Has(name) || block.Beneath?.Has(name) == true))
                continue;

            if (kind == PropertyKind.Texture)
                into.Set(name, ShaderValues.TextureOf(block, name));
            else
                into.Set(name, ValueOf(renderer, name));
        }
    }

    private static bool IsPartByPart(string name) => name == ShaderKey.BaseColor.ToString() || name == ShadeTint.ToString()
        || name == ShaderKey.MainTexture.ToString() || name == Rim.ToString();

    private static bool IsSeeThrough(SkinnedMeshRenderer renderer) => renderer.Materials[0]!.Queue > DrawQueue.LastOpaque;

    /// <summary>The same number for shaders whose code differs only in the see-through variant's TRANSPARENT.</summary>
    private static int FamilyOf(Shader shader)
    {
        if (Families.TryGetValue(shader, out var family))
            return family;

        var lines = shader.Passes.SelectMany(pass => (pass.Vertex + pass.Fragment).Split('\n'));
        var code = string.Join('\n', lines.Where(line => line.Trim() is { Length: > 0 } and not "#define TRANSPARENT"));
        if (!FamilyCodes.TryGetValue(code, out family))
            FamilyCodes[code] = family = FamilyCodes.Count;

        return Families[shader] = family;
    }

    /// <summary>The candidates that can be joined and agree on how they are culled, lit and sorted, as many as the tables hold.</summary>
    private List<SkinnedMeshRenderer> Choose()
    {
        var joinable = candidates.Where(renderer => renderer != null && CanJoin(renderer))
            .GroupBy(renderer => (renderer.Node.Layer, renderer.CastsShadows, renderer.ReceivesShadows, renderer.SortOrder))
            .MaxBy(group => group.Count())?.ToList() ?? [];

        var (trial, chosen) = (new SkinnedMeshCombiner(), new List<SkinnedMeshRenderer>());
        foreach (var renderer in joinable.Take(MaxParts))
        {
            if (trial.BoneCountWith(renderer.Mesh!, renderer.Bones) > SkinLayout.MaxBones)
                continue;

            trial.Add(renderer.Mesh!, renderer.Bones, [0], WholeTexture, 0);
            chosen.Add(renderer);
        }

        return chosen;
    }

    /// <summary>The material of a look, with the values that the renderer sets for all parts of it.</summary>
    private Material MaterialFor(SkinnedMeshRenderer renderer, string look, Texture? page, bool blends)
    {
        var source = renderer.Materials[0]!;
        var key = string.Create(CultureInfo.InvariantCulture, $"{look} shader={source.Shader.Id}:{source.Queue} page={page?.Id} blends={blends}");
        materialKeys.Add(key);
        return Share(Materials, key, () =>
        {
            var material = new Material(source) { Name = "combined skin", BlendsByAlpha = blends };
            material.SetKeyword(PartLooks, true);
            material.SetKeyword(PartBlends, blends);
            material.MainTexture = page;
            CopyValues(renderer, material.Values);
            return material;
        });
    }

    private static T Share<T>(Dictionary<string, (T Asset, int Users)> shared, string key, Func<T> make) where T : Asset
    {
        var asset = shared.TryGetValue(key, out var known) && known.Asset != null ? known.Asset : make();
        shared[key] = (asset, (known.Asset == asset ? known.Users : 0) + 1);
        return asset;
    }

    private static void Release<T>(Dictionary<string, (T Asset, int Users)> shared, string key) where T : Asset
    {
        if (!shared.Remove(key, out var known))
            return;

        if (known.Users > 1)
            shared[key] = (known.Asset, known.Users - 1);
        else if (known.Asset != null)
            known.Asset.DestroyNow();
    }

    private void Follow()
    {
        if (combined == null)
            return;

        if (AllLookAsThey(members))
        {
            Show(true);
            FollowWeights();
            return;
        }

        // Something the joined mesh cannot follow has changed: the parts draw themselves until they keep still.
        Show(false);
        if (seen.Count == members.Count && AllLookAsThey(seen))
        {
            if (++stillFrames >= SettleFrames)
                Bake();
            return;
        }

        seen.Clear();
        for (var i = 0; i < members.Count; i++)
            seen.Add(Part.Of(members[i].Renderer, members[i].FirstShape));
        stillFrames = 0;
    }

    private static bool AllLookAsThey(List<Part> parts)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (!parts[i].LooksTheSame())
                return false;
        }

        return true;
    }

    private void Show(bool on)
    {
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i].Renderer != null)
                members[i].Renderer.IsSuppressed = members[i].Renderer.IsJoined = on;
        }

        if (combined == null)
            return;

        combined.JoinedFrom ??= [.. members.Where(member => member.Renderer != null).Select(member => (Renderer)member.Renderer)];

        if (on && members[0].Renderer is { } first && first.Node.Layer != combined.Node.Layer)
            combined.Node.Layer = first.Node.Layer;
        combined.Enabled = on;
    }

    private void FollowWeights()
    {
        for (var i = 0; i < members.Count; i++)
        {
            var (renderer, firstShape) = members[i];
            var count = renderer.Mesh!.BlendShapes.Length;
            for (var shape = 0; shape < count; shape++)
                combined!.SetBlendWeight(firstShape + shape, renderer.GetBlendWeight(shape));
        }
    }

    /// <summary>A part of the joined mesh, and all that was taken from it and is not followed.</summary>
    private readonly record struct Part(SkinnedMeshRenderer Renderer, int FirstShape)
    {
        private bool IsGone { get; init; }
        private bool IsLive { get; init; }
        private Mesh? Mesh { get; init; }
        private SceneObject?[]? Bones { get; init; }
        private (int Layer, bool Casts, bool Receives, int SortOrder, DetailGroup? Group) Drawing { get; init; }
        private (Material? Material, int Count, Shader? Shader, int Queue, int Keywords, int Values) Look { get; init; }
        private (int Own, int Beneath) Values { get; init; }

        public static Part Of(SkinnedMeshRenderer renderer, int firstShape)
        {
            if (renderer == null)
                return new Part(renderer!, firstShape) { IsGone = true };

            var material = renderer.Materials is [var first, ..] ? first : null;
            var block = renderer.BlockOf(0);
            return new Part(renderer, firstShape)
            {
                IsLive = renderer.IsLive,
                Mesh = renderer.Mesh,
                Bones = renderer.Bones,
                Drawing = (renderer.Node.Layer, renderer.CastsShadows, renderer.ReceivesShadows, renderer.SortOrder, renderer.Group),
                Look = material == null
                    ? default
                    : (material, renderer.Materials.Length, material.Shader, material.Queue, material.KeywordMask, material.Values.Version),
                Values = (block?.Version ?? -1, block?.Beneath?.Version ?? -1),
            };
        }

        public bool LooksTheSame() => Renderer == null ? IsGone : !IsGone && this == Of(Renderer, FirstShape);
    }
}
