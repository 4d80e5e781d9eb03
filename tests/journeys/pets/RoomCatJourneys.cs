using System.Numerics;
using Module;
using Purrlieu.Engine.Rendering;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>The cat in its owner's room, beside him among the room's pieces.</summary>
public class RoomCatJourneys
{
    // A shadow on the floor rises no higher than this, in metres; the cat's body reaches this far out from its middle.
    private const float FloorShadowTop = 0.1f, CatRadius = 0.15f;

    [Fact]
    public Task The_cat_following_its_owner_who_stands_by_the_record_player_stays_clear_of_its_cabinet() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.WalkIntoTheOwnRoom();
            Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID));
            var cat = game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
            game.WaitFor(() => !cat.GetIsInFirstChangeFollow());

            var player = Scenes.Roots.SelectMany(root => root.GetAllBelow<FuncInteractive>())
                .First(spot => spot.p_functype == FuncInteractive.FuncType.RoomBgSound).Node;
            var drawn = player.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds)
                .Where(bounds => bounds.Max.Y > FloorShadowTop).Aggregate((one, two) => one.Including(two));
            var problems = new List<string>();

            // No walk, the cat's or its owner's, ends in the cabinet: its middle and the floor a cat's body from its sides.
            bool Inside(Vector3 at) =>
                at.X > drawn.Min.X - CatRadius && at.X < drawn.Max.X + CatRadius && at.Z > drawn.Min.Z - CatRadius && at.Z < drawn.Max.Z + CatRadius;
            var floor = game.Me.GetLocation().Y;
            var (middle, path) = (drawn.Center with { Y = floor }, new Purrlieu.Engine.Navigation.NavPath());
            foreach (var (name, point) in new[] { ("middle", middle), ("front", middle with { X = drawn.Min.X + CatRadius }),
                         ("one-side", middle with { Z = drawn.Min.Z + CatRadius }), ("other-side", middle with { Z = drawn.Max.Z - CatRadius }) })
            {
                if (path.Find(game.Me.GetLocation(), point, useLinks: false) && Inside(path.Corners[^1].Point))
                    problems.Add($"{name}: a walk to {point} ends at {path.Corners[^1].Point}, inside the record player {drawn.Min}..{drawn.Max}");
            }

            // The owner stands before it, and the cat settles beside him clear of it.
            game.WalkTo(new Vector3(drawn.Min.X - 0.7f, floor, drawn.Center.Z));
            game.Play(3);
            game.Screenshot("room-cat-by-record-player");
            if (cat.GetFollowPos(out var place) && Inside(place))
                problems.Add($"the cat's place beside its owner, {place}, inside the record player {drawn.Min}..{drawn.Max}");
            var at = cat.GetLocation();
            if (Inside(at))
                problems.Add($"the cat at {at} inside the record player {drawn.Min}..{drawn.Max}");

            Assert.True(problems.Count == 0, string.Join("; ", problems));
        });
}
