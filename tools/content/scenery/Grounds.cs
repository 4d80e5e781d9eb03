using Module;
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Navigation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content.Scenery;

/// <summary>Collects the ground, props, water and lights of an outdoor map into one template, with its walk map.</summary>
public sealed partial class Grounds
{
    /// <summary>Lawns are drawn this far below where one walks, which leaves room for layers of paving on them.</summary>
    public const float LawnDepth = 0.05f;

    /// <summary>What is smaller than this from corner to corner is left out of a prop's plainer look from afar.</summary>
    public const float DetailSize = 0.75f;

    private const string SlightLayer = "SlightScenery", EdgeLayer = "Edge";
    private const float PatchSize = 20, LightRange = 7.5f, LightIntensity = 0.6f;

    // Neighbours in view share a call anyway, and a small patch sends fewer triangles that are only clipped, and takes its
    // distant look where that begins rather than where its corner nearest to the camera does.
    private const float MergedPatchSize = 10;

    private static readonly Color LightColor = Color.FromRgb(0xFFC070);

    private readonly BuildContext context;
    private readonly Func<Vector2, float> heightAt;
    private readonly SceneObject root, still, moving, solids, lights, signs;
    private readonly Dictionary<Shape, Mesh> meshes = [];
    private readonly Dictionary<Shape, Shape> plainLooks = [];
    private readonly Dictionary<Finish, Material> materials = [];
    private readonly List<(Prop Prop, Vector3 Position, float Facing)> placed = [];

    public Grounds(BuildContext context, Func<Vector2, float> heightAt)
    {
        (this.context, this.heightAt) = (context, heightAt);
        root = SceneObject.CreateTemplate(Path.GetFileNameWithoutExtension(context.Path));
        (still, moving, solids, lights) = (new("still", root), new("moving", root), new("solids", root), new("nightLights", root));
        signs = new("signs", root);
        still.Add(new MergedScenery { PatchSize = MergedPatchSize });
    }

    /// <summary>The point at a distance from a centre, in degrees clockwise from north (+z).</summary>
    public static Vector2 Around(Vector2 centre, float distance, float bearing) => centre + distance * Polyline.Heading(90 - bearing);

    public static float BearingOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y));

    public Vector3 OnGround(Vector2 place, float lift = 0) => new(place.X, heightAt(place) + lift, place.Y);

    /// <summary>Stands a prop on the ground, facing a bearing.</summary>
    public void Put(Prop prop, Vector2 place, float facing = 0, float scale = 1) =>
        Put(prop, OnGround(place, -LawnDepth), facing, scale);

    public void Put(Prop prop, Vector3 position, float facing = 0, float scale = 1)
    {
        var node = Draw(prop, still);
        node.SetLocalPose(position, Quaternion.FromEuler(new(0, facing, 0)), new(scale));
        placed.Add((prop, position, facing));
        foreach (var solid in prop.Solids)
            Block(prop.Name, new(node.ToWorldPoint(solid.Centre), solid.Size * scale, solid.Turn + facing), prop.StopsCamera);

        foreach (var solid in prop.CameraSolids)
            StopCamera(prop.Name, new(node.ToWorldPoint(solid.Centre), solid.Size * scale, solid.Turn + facing), Layers.Camera);

        foreach (var solid in prop.CameraSlights)
            StopCamera(prop.Name, new(node.ToWorldPoint(solid.Centre), solid.Size * scale, solid.Turn + facing), Layers.CameraSlight);

        foreach (var light in prop.Lights)
            Light(prop.Name, node.ToWorldPoint(light), LightRange);

        foreach (var sign in prop.Signs)
        {
            new SceneObject($"{prop.Name} sign", signs)
            {
                LocalPosition = node.ToWorldPoint(sign.Centre),
                LocalEuler = new(0, facing + sign.Turn, 0),
                LocalScale = new(scale),
            }.Add(new SignBoard { Size = sign.Size });
        }

        Reserve(prop, position.XZ, facing, scale);
    }

    /// <summary>Where each copy of a prop was stood, in the order they were, and the bearing it faces.</summary>
    public IEnumerable<(Vector3 Position, float Facing)> PlacesOf(Prop prop) =>
        placed.Where(entry => entry.Prop == prop).Select(entry => (entry.Position, entry.Facing));

    /// <summary>Stands a prop at each of some bearings round a centre, facing it.</summary>
    public void PutAround(Prop prop, Vector2 centre, float distance, params float[] bearings) =>
        Array.ForEach(bearings, bearing => Put(prop, Around(centre, distance, bearing), bearing + 180));

    /// <summary>Stands a prop at each of some places, all facing one bearing.</summary>
    public void PutEach(Prop prop, float facing, params Vector2[] places) => Array.ForEach(places, place => Put(prop, place, facing));

    /// <summary>Fills a line with copies of a prop that runs along x, such as a fence, each about a length long.</summary>
    public void PutAlong(Prop prop, float length, params Vector2[] corners)
    {
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            var count = MathF.Ceiling(Vector2.Distance(from, to) / length - 0.01f);
            for (var i = 0; i < count; i++)
                Put(prop, Vector2.Lerp(from, to, (i + 0.5f) / count), BearingOf(to - from) - 90);
        }
    }

    /// <summary>Adds something that stays a node of its own below "moving", for the map's template to animate.</summary>
    public void PutMoving(string name, Shape look, Vector3 position, float facing = 0)
    {
        var mount = new SceneObject($"{name} mount", moving) { LocalPosition = position, LocalEuler = new(0, facing, 0) };
        Draw(new Prop(name, look), mount);
    }

    /// <summary>Adds a light, which stays off until the day clock turns it on.</summary>
    public void Light(string name, Vector3 position, float range) => new SceneObject(name, lights) { LocalPosition = position }
        .Add(new Light { Enabled = false, Kind = LightKind.Point, Color = LightColor, Range = range, Intensity = LightIntensity });

    /// <summary>Hangs bunting between two places, at a height above the ground.</summary>
    public void Hang(Vector2 from, Vector2 to, float height)
    {
        var bunting = Furniture.Bunting(OnGround(from, height), OnGround(to, height));
        Draw(new Prop("bunting", bunting) { Distant = bunting }, still);
    }

    /// <summary>A box that only the camera meets.</summary>
    private void StopCamera(string name, Solid solid, int layer) => new SceneObject(name, solids)
    {
        LocalPosition = solid.Centre,
        LocalEuler = new(0, solid.Turn, 0),
        Layer = layer,
    }.Add(new BoxCollider { Size = solid.Size });

    /// <summary>Draws ground or water that is given in the map's own space.</summary>
    public void Lay(string name, Shape shape) => Draw(new Prop(name, shape) { Distant = shape, CastsShadows = false }, still);

    /// <summary>Draws a wide sheet in pieces, so that each is culled and lit by itself.</summary>
    public void LayInPatches(string name, Shape shape)
    {
        foreach (var patch in shape.Split(point => (PatchAt(point.X), PatchAt(point.Z))))
            Lay(name, patch);

        // The far country has few triangles, and is not worth many draws.
        static int PatchAt(float place) => Math.Clamp(Maths.Floor(place / PatchSize), -4, 3);
    }

    /// <summary>Makes a surface something to walk on.</summary>
    public void Floor(string name, Shape shape) =>
        new SceneObject(name, solids).Add(new MeshCollider { Mesh = MeshOf(shape, FinishesOf(shape)) });

    public void Block(string name, Solid solid, bool stopsCamera = false) => new SceneObject(name, solids)
    {
        LocalPosition = solid.Centre,
        LocalEuler = new(0, solid.Turn, 0),
        Layer = stopsCamera ? Layers.Default : Layers.Named(SlightLayer),
    }.Add(new BoxCollider { Size = solid.Size });

    /// <summary>An unseen wall at the edge of where one can go, which the camera may stand over but never beyond.</summary>
    public void Edge(Solid solid) => new SceneObject("bounds", solids)
    {
        LocalPosition = solid.Centre,
        LocalEuler = new(0, solid.Turn, 0),
        Layer = Layers.Named(EdgeLayer),
    }.Add(new BoxCollider { Size = solid.Size });

    /// <summary>
    /// An unseen wall that stops whoever walks or jumps into it, as along a pond's edge, and that the camera looks over and
    /// through as if it were not there.
    /// </summary>
    public void Bank(Solid solid) => new SceneObject("bank", solids)
    {
        LocalPosition = solid.Centre,
        LocalEuler = new(0, solid.Turn, 0),
        Layer = Layers.Named(LayerDefine.IGNOR_CAMERACOLLIDER),
    }.Add(new BoxCollider { Size = solid.Size });

    /// <summary>Makes a rectangle something to swim in, wherever its ground is below a level.</summary>
    public void Flood(string name, Vector2 min, Vector2 max, float level)
    {
        const float depth = 6;
        var (middle, size) = ((min + max) / 2, max - min);
        var node = new SceneObject(name, root) { LocalPosition = new(middle.X, level - depth / 2, middle.Y) };
        node.Add(new BoxCollider { Size = new(size.X, depth, size.Y), IsTrigger = true });
        node.Add<WaterVolume>();
    }

    /// <summary>
    /// Bakes where one walks among the scenery and whatever the map's templates stand on it, such as rides, stalls and
    /// machines, so that a walk goes round them as a body would.
    /// </summary>
    public SceneObject Finish(params string[] templates)
    {
        root.Add(new WalkSurface { Map = new WalkMapBaker().Bake([root, .. templates.Select(context.Load<SceneObject>)]) });
        return root;
    }

    private static Finish[] FinishesOf(Shape shape) => [.. shape.Faces.Select(face => face.Finish).Distinct()];

    private SceneObject Draw(Prop prop, SceneObject parent)
    {
        if (prop.Pieces.Length == 0)
            return DrawLook(prop.Name, prop.Look, prop.Distant ?? PlainLookOf(prop.Look), prop.CastsShadows, parent);

        var node = new SceneObject(prop.Name, parent);
        foreach (var piece in prop.Pieces)
            DrawLook(prop.Name, piece, prop.Distant is null ? PlainLookOf(piece) : piece, prop.CastsShadows, node);

        return node;
    }

    private SceneObject DrawLook(string name, Shape look, Shape distant, bool castsShadows, SceneObject parent)
    {
        var slots = FinishesOf(look);
        return new SceneObject(name, parent).Add(new MeshRenderer
        {
            Mesh = MeshOf(look, slots),
            DistantMesh = MeshOf(distant, slots),
            Materials = [.. slots.Select(MaterialOf)],
            CastsShadows = castsShadows,
        }).Node;
    }

    private Shape PlainLookOf(Shape look) =>
        plainLooks.TryGetValue(look, out var known) ? known : plainLooks[look] = look.WithoutDetails(DetailSize);

    private Material MaterialOf(Finish finish) => materials.TryGetValue(finish, out var known)
        ? known
        : materials[finish] = context.Reference<Material>(Finishes.PathOf(finish));

    private Mesh MeshOf(Shape shape, Finish[] slots)
    {
        if (meshes.TryGetValue(shape, out var mesh))
            return mesh;

        mesh = new Mesh
        {
            Positions = [.. shape.Vertices.Select(vertex => vertex.Position)],
            Normals = [.. shape.Vertices.Select(vertex => vertex.Normal)],
            Uvs = [.. shape.Vertices.Select(vertex => vertex.Uv)],
            Colors = [.. shape.Vertices.Select(vertex => vertex.Color)],
        };
        for (var slot = 0; slot < slots.Length && shape.TriangleCount > 0; slot++)
            mesh.SetTriangles([.. shape.Faces.Where(face => face.Finish == slots[slot]).SelectMany(face => face.Corners)], slot);

        return meshes[shape] = mesh;
    }
}
