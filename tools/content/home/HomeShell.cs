using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using Purrlieu.Engine.Navigation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Home;

/// <summary>
/// The shell of a player's home: a floor, three walls in one piece and a ceiling, each with a material that a room style
/// can replace, a skirting board, a window whose view darkens by night, and the doormat, with the walls' colliders and the
/// walk map. The fourth side is open to the camera. The floor, the side walls and the ceiling reach on past it over a porch
/// where the camera stands, which only the camera meets and no one walks, so that looking in at the room from there it sees
/// nothing beside the walls nor below the floor's edge. Round it all stands a closed backdrop, so that wherever the view turns it shows no sky.
/// </summary>
public sealed class HomeShell : Recipe
{
    public const float Width = 7, Depth = 6, Height = 3;

    /// <summary>How far the porch before the open side reaches, as far as the camera stands back from a player inside.</summary>
    public const float Porch = 4.5f;

    private const float Wall = 0.2f, HalfWidth = Width / 2, HalfDepth = Depth / 2;
    private const string Materials = "Prefabs/Scenes/Room/Materials/";

    // How far the lit sheets stand before the slabs' faces, and the side of their squares.
    private const float Lining = 0.002f, LitSquare = 0.5f;

    // Far enough round the room for the widest view, yet nearer than the camera's far plane.
    private const float BackdropWidth = 40, BackdropHeight = 20, BackdropFront = 24;

    // Lit like the rest, the backdrop's sides away from the sun took the shadows' lavender; unlit, it is warm all round.
    private static readonly Finish Surroundings = new("surroundings") { Shader = "Engine/Unlit" };

    public override void Plan(BuildPlan plan) => plan.Add("Prefabs/Scenes/Room/HomeShell.prefab", context =>
    {
        var root = SceneObject.CreateTemplate("HomeShell");
        Surfaces(root, context, -HalfDepth, HalfDepth, back: true);
        // The porch has surfaces of its own, which the editor hides: from its view above the room they showed as a second floor
        // before the room.
        Surfaces(new SceneObject("porch", root), context, -HalfDepth - Porch, -HalfDepth, back: false, prefix: "porch");

        // The sill along the open side shows where the room ends and the porch begins.
        var skirting = Box(Width, 0.12f, 0.03f, 0.01f).Move(0, 0.06f, HalfDepth - 0.015f) + Box(Width, 0.05f, 0.16f, 0.01f).Move(0, 0.025f, -HalfDepth - 0.08f)
            + Box(0.03f, 0.12f, Depth, 0.01f).Move(-HalfWidth + 0.015f, 0.06f, 0) + Box(0.03f, 0.12f, Depth, 0.01f).Move(HalfWidth - 0.015f, 0.06f, 0);
        var window = Box(1.5f, 1.2f, 0.06f, 0.03f, 2).Move(-1.9f, 1.75f, HalfDepth - 0.03f).Paint("#FFF8EC")
            + Box(1.3f, 1.0f, 0.02f).Move(-1.9f, 1.75f, HalfDepth - 0.065f).Gradient("#FFF1DC", "#8CCBFF").With(Finishes.Outdoors)
            + (Box(0.05f, 1.0f, 0.03f).Move(-1.9f, 1.75f, HalfDepth - 0.08f) + Box(1.3f, 0.05f, 0.03f).Move(-1.9f, 1.75f, HalfDepth - 0.08f)).Paint("#FFF8EC")
            + Box(1.7f, 0.06f, 0.18f, 0.02f).Move(-1.9f, 1.13f, HalfDepth - 0.09f).Paint("#D9A46F");
        var mat = Patch(0.55f, 0.32f, 20, 2).Turn(x: -90).Move(0, 0.006f, -HalfDepth + 0.45f).Paint("#FF9F5A")
            + Patch(0.45f, 0.24f, 20, 1).Turn(x: -90).Move(0, 0.008f, -HalfDepth + 0.45f).Paint("#FFCB45");
        var backdrop = Box(BackdropWidth, BackdropHeight, BackdropFront + HalfDepth + 2 * Wall).InsideOut()
            .Move(0, BackdropHeight / 2 - 0.15f, (HalfDepth + 2 * Wall - BackdropFront) / 2).Gradient("#FFE3CC", "#FFF3E6").With(Surroundings);
        new Model().Add("trim", skirting.Paint("#A5754F") + window + mat).Add("backdrop", backdrop).ToTemplate(context)
            .SetParent(root, keepWorldPose: false);

        var solids = new SceneObject("solids", root);
        Solid(solids, "floorSolid", V(0, -0.05f, 0), V(Width + 2 * Wall, 0.1f, Depth + Wall));
        Solid(solids, "backWall", V(0, Height / 2, HalfDepth + Wall / 2), V(Width + 2 * Wall, Height, Wall));
        Solid(solids, "leftWall", V(-HalfWidth - Wall / 2, Height / 2, 0), V(Wall, Height, Depth + Wall));
        Solid(solids, "rightWall", V(HalfWidth + Wall / 2, Height / 2, 0), V(Wall, Height, Depth + Wall));
        // A low step along the open side keeps everyone in; the way out is by the doormat.
        Solid(solids, "frontEdge", V(0, 0.3f, -HalfDepth - 0.1f), V(Width + 2 * Wall, 0.6f, 0.2f));
        // The ceiling stops the camera alone, so that it never climbs over a wall to look down from outside the room; so do
        // the porch's floor, walls and open end, which keep it on the porch.
        Solid(solids, "ceilingSolid", V(0, Height + 0.1f, -Porch / 2), V(Width + 2 * Wall, 0.2f, Depth + Porch + 2 * Wall)).Node.Layer = Layers.Camera;
        Solid(solids, "porchLeft", V(-HalfWidth - Wall / 2, Height / 2, -HalfDepth - Porch / 2), V(Wall, Height, Porch)).Node.Layer = Layers.Camera;
        Solid(solids, "porchRight", V(HalfWidth + Wall / 2, Height / 2, -HalfDepth - Porch / 2), V(Wall, Height, Porch)).Node.Layer = Layers.Camera;
        Solid(solids, "porchFloor", V(0, -0.05f, -HalfDepth - Porch / 2), V(Width + 2 * Wall, 0.1f, Porch)).Node.Layer = Layers.Camera;
        Solid(solids, "porchEnd", V(0, Height / 2, -HalfDepth - Porch - Wall / 2), V(Width + 2 * Wall, Height, Wall)).Node.Layer = Layers.Camera;
        root.Add(new WalkSurface { Map = new WalkMapBaker().Bake(root) });
        return root;
    });

    private static void Draw(SceneObject root, string name, Shape shape, Material material, bool castsShadows)
    {
        var mesh = new Mesh
        {
            Positions = [.. shape.Vertices.Select(vertex => vertex.Position)],
            Normals = [.. shape.Vertices.Select(vertex => vertex.Normal)],
            Uvs = [.. shape.Vertices.Select(vertex => vertex.Uv)],
            Colors = [.. shape.Vertices.Select(vertex => vertex.Color)],
        };
        mesh.SetTriangles([.. shape.Faces.SelectMany(face => face.Corners)], 0);
        new SceneObject(name, root).Add(new MeshRenderer { Mesh = mesh, Materials = [material], CastsShadows = castsShadows });
    }

    /// <summary>
    /// The floor, the side walls, the back wall if asked, and the ceiling between two depths, named "floor", "walls" and
    /// "ceiling" after the prefix.
    /// </summary>
    private static void Surfaces(SceneObject parent, BuildContext context, float from, float to, bool back, string prefix = "")
    {
        var (depth, middle) = (to - from, (from + to) / 2);
        // The side walls close the corners with the back wall.
        var (wallTo, wallMiddle) = back ? (to + Wall, (from + to + Wall) / 2) : (to, middle);
        var floor = (Box(Width, 0.1f, depth).Move(0, -0.05f, middle)
            + Sheet(V(-HalfWidth, Lining, from), V(Width, 0, 0), V(0, 0, depth), Vector3.UnitY)).MapUv(point => new Vector2(point.X, point.Z));
        var walls = (Box(Wall, Height, wallTo - from).Move(-HalfWidth - Wall / 2, Height / 2, wallMiddle)
                + Sheet(V(-HalfWidth + Lining, 0, from), V(0, 0, depth), V(0, Height, 0), Vector3.UnitX)).MapUv(point => new Vector2(point.Z, point.Y))
            + (Box(Wall, Height, wallTo - from).Move(HalfWidth + Wall / 2, Height / 2, wallMiddle)
                + Sheet(V(HalfWidth - Lining, 0, from), V(0, 0, depth), V(0, Height, 0), -Vector3.UnitX)).MapUv(point => new Vector2(-point.Z, point.Y));
        if (back)
        {
            walls += (Box(Width + 2 * Wall, Height, Wall).Move(0, Height / 2, to + Wall / 2)
                + Sheet(V(-HalfWidth, 0, to - Lining), V(Width, 0, 0), V(0, Height, 0), -Vector3.UnitZ)).MapUv(point => new Vector2(point.X, point.Y));
        }

        var ceiling = (Box(Width, 0.05f, depth).Move(0, Height + 0.025f, middle)
            + Sheet(V(-HalfWidth, Height - Lining, from), V(Width, 0, 0), V(0, 0, depth), -Vector3.UnitY)).MapUv(point => new Vector2(point.X, point.Z));
        Draw(parent, Named(prefix, "floor"), floor.Paint("#FFFFFF"), context.Reference<Material>(Materials + "home_floor.mat"), false);
        Draw(parent, Named(prefix, "walls"), walls.Paint("#FFFFFF"), context.Reference<Material>(Materials + "home_wall.mat"), true);
        Draw(parent, Named(prefix, "ceiling"), ceiling.Paint("#FFFFFF"), context.Reference<Material>(Materials + "home_ceiling.mat"), false);
    }

    private static string Named(string prefix, string surface) => prefix.Length == 0 ? surface : prefix + char.ToUpperInvariant(surface[0]) + surface[1..];

    /// <summary>
    /// A sheet a hair inside a slab's face towards the room, cut into squares of about half a metre. At the lowest quality light
    /// is reckoned at the corners of a face alone, so that a standing lamp away from the room's corners lit none of a wall or a
    /// floor of four corners; the sheet's many corners take the light of a lamp wherever it stands.
    /// </summary>
    private static Shape Sheet(Vector3 corner, Vector3 across, Vector3 up, Vector3 facing)
    {
        var sheet = Surface(Squares(across), Squares(up), (u, v) => corner + across * u + up * v);
        return Vector3.Dot(sheet.Vertices[0].Normal, facing) > 0 ? sheet : sheet.InsideOut();
    }

    private static int Squares(Vector3 side) => Math.Max(1, (int)MathF.Ceiling(side.Length() / LitSquare));

    private static BoxCollider Solid(SceneObject parent, string name, Vector3 centre, Vector3 size) =>
        new SceneObject(name, parent) { LocalPosition = centre }.Add(new BoxCollider { Size = size });
}
