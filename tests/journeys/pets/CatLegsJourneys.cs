using System.Numerics;
using Module;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>The cat at its owner's side keeps out of his legs, as he walks off in any direction and as he steps into it.</summary>
public class CatLegsJourneys
{
    // How near his middle the cat's middle and its head may come, in metres: his legs' reach and half the cat's width.
    private const float MiddleClear = 0.3f, HeadClear = 0.25f;

    [Fact]
    public Task The_cat_that_follows_its_owner_keeps_out_of_his_legs_whichever_way_he_walks_and_when_he_steps_into_it() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID));
            var cat = (WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
            game.WaitFor(() => !cat.GetIsInFirstChangeFollow() && !cat.GetIsInMovingState());
            var problems = new List<string>();
            var (nearest, nearestHead, shot) = (float.MaxValue, float.MaxValue, false);

            void Watch(string walk)
            {
                var me = game.Me.GetLocation().WithY(0);
                var apart = Vector3.Distance(cat.GetLocation().WithY(0), me);
                var head = cat.p_Model?.p_HeadTop is { } top ? Vector3.Distance(top.Position.WithY(0), me) : apart;
                if ((apart < MiddleClear || head < HeadClear) && (apart < nearest || head < nearestHead))
                {
                    (nearest, nearestHead) = (MathF.Min(nearest, apart), MathF.Min(nearestHead, head));
                    problems.Add($"{walk}: the cat's middle {apart:F2} m and its head {head:F2} m from his middle");
                    if (!shot)
                        (shot, _) = (true, game.Screenshot("cat-in-its-owners-legs"));
                }
            }

            void WalkAndWatch(string walk, Vector3 to)
            {
                var arrived = false;
                game.Me.procMove(to, _ => arrived = true);
                for (var frames = 0; frames < 400 && (!arrived || cat.GetIsInMovingState()); frames++)
                {
                    game.Frames(1);
                    Watch(walk);
                }

                for (var frames = 0; frames < 30; frames++)
                {
                    game.Frames(1);
                    Watch(walk);
                }
            }

            for (var heading = 0; heading < 360; heading += 45)
            {
                var start = game.Me.GetLocation();
                var away = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(heading)));
                WalkAndWatch($"off at {heading}°", start + away * 3);
                WalkAndWatch($"back from {heading}°", start);
            }

            // He steps onto the cat where it sits beside him, and it gets out from under him.
            var onto = cat.GetLocation();
            WalkAndWatch("onto the cat", onto);
            game.Play(1.5);
            Watch("on the cat's place");
            game.Screenshot("cat-beside-its-owner-after-his-walks");
            Assert.True(problems.Count == 0, string.Join("; ", problems.Take(12)));
        });
}
