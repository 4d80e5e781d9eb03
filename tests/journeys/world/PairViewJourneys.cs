using Module;
using Proto;
using Purrlieu.Engine.Rendering;
using World;
using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>What each of two players sees while the two do something together: the other one as well, and the view as it was after.</summary>
public class PairViewJourneys
{
    private const int Hug = 1, HighFive = 2, Dance = 3, Piggyback = 4;

    // From the head's bone to the middle of the skull, and about the half width of a head with its hair, the widest of a body.
    private const float SkullAboveHeadBone = 0.255f, BodyRadius = 0.28f;

    private static readonly (int Id, string Name)[] Actions = [(HighFive, "high-five"), (Hug, "hug"), (Dance, "dance"), (Piggyback, "piggyback")];

    [Fact]
    public Task Each_of_two_players_sees_the_other_through_every_action_for_two_and_the_view_turns_back_after() =>
        Journey.Direct(Start.InTown.AtLowQuality(), stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                var bob = Other(game);
                game.Signal("ann-met");
                game.WaitForSignal("bob-met");
                foreach (var (id, name) in Actions)
                {
                    var before = Rig().Yaw;
                    Global.roleInteractiveMgr.send_role_interactive_ask_c2s(bob.Id, id);
                    game.WaitFor(() => IsPlaying(game.Me, bob, id), $"the {name} to start");
                    SeesBoth(game, bob, $"pair-{name}-asker");
                    if (id == Piggyback)
                    {
                        game.WaitForSignal("bob-saw-piggyback");
                        Global.roleInteractiveMgr.send_role_interactive_put_down_c2s();
                    }

                    game.WaitFor(() => !IsPlaying(game.Me, bob, id), $"the {name} to end");
                    game.Signal($"ann-{name}");
                    game.WaitForSignal($"bob-{name}");
                    TurnedBack(game, before, name);
                }

                // Once it has turned back the view is the player's own again, and stays where a drag leaves it.
                var turned = Maths.Wrap(Rig().Yaw + 40, 360f);
                game.TurnView(40);
                game.Play(1.5);
                Assert.InRange(Maths.AngleBetween(turned, Rig().Yaw), -8f, 8f);
            }),
            stage.Play("bob", game =>
            {
                var ann = Other(game);
                game.Signal("bob-met");
                game.WaitForSignal("ann-met");
                foreach (var (id, name) in Actions)
                {
                    game.WaitForWindow(ROLEINTERACTIVEASK_WND);
                    var before = Rig().Yaw;
                    game.Click(ROLEINTERACTIVEASK_WND, "infonode/agreeBtn");
                    game.WaitFor(() => IsPlaying(ann, game.Me, id), $"the {name} to start");
                    SeesBoth(game, ann, $"pair-{name}-asked");
                    game.Signal($"bob-saw-{name}");
                    game.WaitFor(() => !IsPlaying(ann, game.Me, id), $"the {name} to end");
                    game.Signal($"bob-{name}");
                    game.WaitForSignal($"ann-{name}");
                    TurnedBack(game, before, name);
                }
            })));

    private static OrbitRig Rig() => Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;

    private static WorldOtherPlayerCreature Other(Game game) =>
        game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "the other player");

    /// <summary>The one who asked carries the other in a piggyback; in the others both play the row's clip.</summary>
    private static bool IsPlaying(WorldPlayerCreature asker, WorldPlayerCreature asked, int id) => id == Piggyback
        ? asked.GetIsBeHold()
        : asker.IsInteractionOther && asker.GetAction() == role_interactive_other_proto.Instance.Find(id)!.initiate_action_name;

    /// <summary>A moment into the action, the other's head is on the screen, and the line of sight to it passes clear of one's own body.</summary>
    private static void SeesBoth(Game game, WorldPlayerCreature partner, string picture)
    {
        game.Play(0.8);
        game.Screenshot(picture);
        var camera = Global.cameraMgr.GetWorldCamera();
        var (eye, head) = (camera.Node.Position, Skull(partner));
        var seen = camera.WorldToViewport(head);
        Assert.True(seen is { Z: > 0, X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f }, $"{picture}: the other's head is off the screen, at {seen}.");

        var (feet, top) = (game.Me.p_Model.p_ModelObject!.Position, Skull(game.Me) + Vector3.UnitY * BodyRadius);
        var gap = Enumerable.Range(0, 21).Min(step => GapToSight(eye, head, Vector3.Lerp(feet, top, step / 20f)));
        Assert.True(gap > BodyRadius, $"{picture}: one's own body hides the other's head, the sight passing {gap:0.00} m from its middle.");
    }

    /// <summary>A while after the action the camera looks where it did before it.</summary>
    private static void TurnedBack(Game game, float before, string name)
    {
        game.Play(1.5);
        var off = Maths.AngleBetween(before, Rig().Yaw);
        Assert.True(MathF.Abs(off) < 6f, $"After the {name} the view stays {off:0} degrees off where it looked before.");
    }

    private static float GapToSight(Vector3 eye, Vector3 head, Vector3 point)
    {
        var sight = head - eye;
        var along = Math.Clamp(Vector3.Dot(point - eye, sight) / sight.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, eye + sight * along);
    }

    private static Vector3 Skull(WorldPlayerCreature player)
    {
        var bone = UtilsGame.GetChild(player.p_Model.p_ModelObject!, "Head")!;
        return bone.Position + bone.Up * SkullAboveHeadBone;
    }
}
