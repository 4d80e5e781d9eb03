using System.Numerics;
using Module;
using Purrlieu.Engine.Rendering;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>The camera through a throw of the disc, and the cat beside its owner on every kind of walk that goes by itself.</summary>
public class FetchAndFollowJourneys
{
    private const int Disc = 300001;

    // The camera stands farther than this from the head, and the cat nearer than this to its owner.
    private const float ClearOfHead = 1.2f, CatsReach = 2.5f, ThrowsLeeway = 0.2f;

    private static OrbitRig Rig => Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;

    private static WorldPetCreature FollowMe(Game game)
    {
        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID));
        var cat = game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
        game.WaitFor(() => !cat.GetIsInFirstChangeFollow());
        return cat;
    }

    [Fact]
    public Task Through_each_throw_of_the_disc_and_its_fetching_the_camera_keeps_clear_of_the_players_head() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            DayTimeManager.Instance!.SetCurTime(14 * 3600);
            var house = game.ToOwnHouse();
            FollowMe(game);
            game.Sandbox.Equip(game.Account, Disc);
            var disc = game.WaitFor(() => game.Me.GetCanBeThrowItem() is { } held && held.GetIsAllCreateFin() ? held : null);
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            var (nearest, failures) = (new List<string>(), new List<string>());

            void Throw(string name, Action aim)
            {
                aim();
                game.Play(0.6);
                var closest = float.MaxValue;
                float Near() => Vector3.Distance(camera.Position, game.Me.p_Model!.p_HeadTop?.Position ?? game.Me.GetCenterPos());
                var before = Near();
                game.Screenshot($"disc-throw-{name}-before");
                game.Sandbox.UseHeldItem(game.Account);
                game.WaitFor(() => (closest = MathF.Min(closest, Near())) > 0 && disc.GetIsBeThrowAway());
                game.Play(0.2);
                game.Screenshot($"disc-throw-{name}");
                game.WaitFor(() => (closest = MathF.Min(closest, Near())) > 0 && game.Me.GetFeifanObject() == null);
                nearest.Add($"{name} {closest:F1} m (before {before:F1})");
                // The throw moves no camera: it comes no nearer than the rig held it before, and in the open stays well clear.
                if (closest < before - ThrowsLeeway || (!name.StartsWith("garden") && closest < ClearOfHead))
                    failures.Add(name);
            }

            // In the open, at the nearest and the widest view; then with the camera before the player, in the way of the throw.
            game.WalkTo(new(0, 0, -14));
            Throw("open", () => { });
            Throw("wide", () => ZoomBy(40));
            Throw("facing", () =>
            {
                ZoomBy(-40);
                Rig.Yaw = Rig.YawFor(game.Me.GetLocation() + game.Me.GetForward() * 3);
            });

            // With the back to the house's side wall in the garden, the camera pressed between wall and player.
            game.WalkTo(game.OnPlot(house, new(1, 0, -2.3f)));
            for (var yaw = 0f; yaw < 360; yaw += 90)
                Throw($"garden-{yaw:F0}", () => (Rig.Elevation, Rig.Yaw) = (0.5f, yaw));

            Assert.True(failures.Count == 0, string.Join(", ", nearest));
        });

    [Fact]
    public Task On_each_kind_of_walk_that_goes_by_itself_the_cat_keeps_up_also_when_frames_come_slowly() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            DayTimeManager.Instance!.SetCurTime(14 * 3600);
            var cat = FollowMe(game);
            var farthest = new List<string>();

            void Walk(string name, Func<bool> setOff, double frameSeconds)
            {
                Assert.True(setOff());
                var (most, frames) = (0f, 0);
                game.Frames(2);
                while (game.Me.GetIsInMovingState())
                {
                    if (frameSeconds > Clock.FixedStep)
                        game.Skip(TimeSpan.FromSeconds(frameSeconds));
                    else
                        game.Frames(1);
                    most = MathF.Max(most, Vector3.Distance(cat.GetLocation(), game.Me.GetLocation()));
                    if (++frames == 40)
                        game.Screenshot($"cat-walk-{name}");
                }

                farthest.Add($"{name} {most:F1} m");
            }

            bool To(float x, float z) =>
                game.Me.SetNavData(new(WorldMainPlayerNavType.FIX_POS, 0, SceneDefine.SCENE_ID_TOWN, [(int)(x * 1000), 0, (int)(z * 1000)]), true);

            Walk("tap", () => To(20, 0), 0);
            Walk("long", () => To(-20, 6), 0);
            Walk("building", () => { Global.mainCharMgr.SetNavFuncBuilding((int)FuncInteractive.FuncType.Farm); return true; }, 0);
            Walk("slow-10fps", () => To(20, 0), 0.1);
            Walk("slow-3fps", () => To(-20, 6), 0.3);

            // Go to's travel: the cat comes along to the other map and is beside its owner there.
            game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_PLAYGROUND, needdirtip: false));
            var there = game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
            game.WaitFor(() => !game.Me.GetIsInMovingState() && Vector3.Distance(there.GetLocation(), game.Me.GetLocation()) <= CatsReach);
            game.Play(0.5);
            game.Screenshot("cat-walk-playground");

            Assert.True(farthest.TrueForAll(said => float.Parse(said.Split(' ')[1]) <= CatsReach), string.Join(", ", farthest));
        });

    private static void ZoomBy(int steps)
    {
        for (var i = 0; i < Math.Abs(steps); i++)
            WorldManager.Instance.p_wordCameraController.onMultiZoom(Math.Sign(steps));
    }

}
