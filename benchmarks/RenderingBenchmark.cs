/*
 * Measures drawing in two scenes, one after the other, on an offscreen display. The town is timed
 * through the whole frame loop at three quality levels, with its draws and triangles counted. The
 * crowd is timed by rendering its camera directly, which leaves the loop out of its figures. The
 * scene is reset between the two, and the display must be open before either is built.
 */
using Purrlieu.Engine.Particles;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Benchmarks;

/// <summary>What a frame costs: a town of 60,000 triangles at each quality level, and a crowd of dressed players.</summary>
public sealed class RenderingBenchmark : Benchmark
{
    private const int TownTriangles = 60_000;
    private const int Players = 100, PartsPerPlayer = 8, BonesPerPlayer = 40, BonesPerPart = 8;

    public override string Name => "rendering";

    public override void Run(Figures figures)
    {
        Display.Open(DisplayMode.Offscreen);
        var camera = BuildTown();
        // The index serves as the quality level, so the names must stay in rising order.
        foreach (var (level, name) in new[] { "low", "middle", "high" }.Index())
        {
            Quality.Level = level;
            camera.Node.GetOrAdd<Bloom>().Enabled = level > Quality.Low;
            figures[$"town_{name}_ms"] = Milliseconds(Frame, callsPerBatch: 2);
            // The device's counters keep running, so the cost of one frame is the difference
            // across one extra call, made outside the timing.
            var (draws, triangles) = (GraphicsDevice.DrawCount, GraphicsDevice.TriangleCount);
            Frame();
            figures[$"town_{name}_draws"] = GraphicsDevice.DrawCount - draws;
            figures[$"town_{name}_triangles"] = GraphicsDevice.TriangleCount - triangles;
        }

        figures["town_bytes_per_frame"] = AllocatedBytes(Frame, calls: 10);

        Loop.Reset();
        Quality.Level = Quality.Low;
        var skeletons = BuildCrowd();
        figures["crowd_ms"] = Milliseconds(CrowdFrame);
        figures["crowd_bytes_per_frame"] = AllocatedBytes(CrowdFrame);
        Display.Close();

        void CrowdFrame()
        {
            foreach (var skeleton in skeletons)
                skeleton.Turn(Vector3.UnitY);
            // Takes the first camera listed, which has to be the one that BuildCrowd makes.
            Camera.All[0].Render();
            GraphicsDevice.Finish();
        }
    }

    private static void Frame()
    {
        Loop.RunFrame();
        GraphicsDevice.Finish();
    }

    private static Camera BuildTown()
    {
        var (town, paint, ball) = (new SceneObject("town"), new Material(Shader.Find(Shader.Toon)), PlainMeshes.Sphere(6));
        town.Add<MergedScenery>();
        town.Add(new SceneLighting { Sky = new Material(Shader.Find(Shader.Sky)), FogStart = 45, FogEnd = 190 });
        town.Add(new ParticleEmitter { Material = new Material(Shader.Find(Shader.Particle)), Rate = 100 });
        new SceneObject("sun") { Euler = new Vector3(45, 30, 0) }.Add<Light>();
        new SceneObject("ground", town) { LocalScale = new Vector3(400) }
            .Add(new MeshRenderer { Mesh = PlainMeshes.Floor(), Material = paint, CastsShadows = false });
        Rng.Seed(1);
        // The division rounds down, so the bushes come to 60,000 triangles or slightly fewer, with
        // the ground on top.
        for (var i = 0; i < TownTriangles / ball.TriangleCount; i++)
        {
            var distance = Rng.Between(8f, 90f);
            // The sideways range grows with the distance, from 5.6 at 8 to 63 at 90, so the bushes
            // fill a wedge that opens away from the camera.
            var place = new Vector3(Rng.Between(-0.7f, 0.7f) * distance, 1, distance);
            new SceneObject("bush", town) { Position = place, LocalScale = new(3) }
                .Add(new MeshRenderer { Mesh = ball, Material = paint });
        }

        return new SceneObject("camera") { Position = new Vector3(0, 4, -8), Euler = new Vector3(12, 0, 0) }
            .Add(new Camera { FieldOfView = 45 });
    }

    // Tiny meshes in a tiny picture, so that what is measured is posing, culling, sorting and issuing the draws.
    private static SceneObject[] BuildCrowd()
    {
        new SceneObject("camera") { Position = new Vector3(0, 0, -200) }.Add(new Camera { Target = new RenderTexture(8, 8) });
        // The list is needed: left as a lazy query, it would build new meshes for each player
        // instead of sharing these eight.
        var parts = Enumerable.Range(0, PartsPerPlayer).Select(part =>
        {
            var mesh = PlainMeshes.Cube();
            mesh.BindPoses = [.. Enumerable.Repeat(Matrix4x4.Identity, BonesPerPlayer)];
            // Part 0 uses bones 0 to 7, part 1 bones 4 to 11, and part 7 ends at 35, within the 40
            // there are. Neighbouring parts share four bones.
            mesh.Skin = [.. mesh.Positions.Select((_, i) => new BoneWeights(part * 4 + i % BonesPerPart))];
            mesh.Triangles = [0, 1, 2];
            return mesh;
        }).ToList();
        return [.. Enumerable.Range(0, Players).Select(player =>
        {
            var bones = new SceneObject[BonesPerPlayer];
            bones[0] = new SceneObject("root") { Position = new Vector3(player - Players / 2, 0, 0) };
            for (var i = 1; i < bones.Length; i++)
                bones[i] = new SceneObject("bone", bones[i / 2]);
            // Meshes are shared but materials are not, which gives the crowd 800 renderers with a
            // material each.
            foreach (var mesh in parts)
            {
                var own = new Material(Shader.Find(Shader.Toon)) { Color = new Color(Rng.Value, Rng.Value, Rng.Value) };
                new SceneObject("part").Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = bones, Material = own });
            }

            return bones[0];
        })];
    }
}
