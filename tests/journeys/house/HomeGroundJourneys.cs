using System.Numerics;
using Module;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>What a player's feet meet at home: the path to the door, the garden's beds and the furniture of the room.</summary>
public class HomeGroundJourneys
{
    private const float PathTop = 0.01f, Margin = 0.05f;
    private const int CatBed = 303;

    // The path from the lane to a house's door, in the plot's frame.
    private const float PathX = -3.3f, PathHalfWidth = 0.66f, PathFrom = 0.6f, PathTo = 3.8f;

    [Fact]
    public Task The_path_to_the_door_bears_the_feet_and_a_bed_stops_a_player_who_walks_into_it() => Journey.Run(Start.InTown, game =>
    {
        var mine = game.ToOwnHouse();
        // The feet stand on the path to the door: its top is no higher than the ground they stand on.
        game.WalkTo(game.OnPlot(mine, new(-3.3f, 0, 2)));
        var feet = game.Me.GetLocation();
        var slot = Global.housecityMgr.GetBuildingPos(mine.GetHouseIndex())!;
        var trim = mine.p_buildingModel!.p_ModelObject.FindDescendant("trim")!;
        var path = trim.Get<MeshRenderer>()!.Mesh!.Positions.Select(corner => slot.ToLocalPoint(trim.ToWorldPoint(corner)))
            .Where(corner => MathF.Abs(corner.X + 3.3f) < 0.66f && corner.Z is > 0.6f and < 3.8f).ToList();
        Assert.NotEmpty(path);
        Assert.True(path.Max(corner => corner.Y) < feet.Y + PathTop, $"The path rises to {path.Max(corner => corner.Y)} round feet at {feet}.");
        game.Screenshot("home-path");

        // In front of the middle bed of the front row, then straight at it.
        var bed = StreetSteps.Bed(2);
        game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(2) + new Vector3(0, 0, 0.6f)));
        game.PushStickTowards(game.OnPlot(mine, bed), 2);
        var stood = slot.ToLocalPoint(game.Me.GetLocation());
        // How far the middle of the player's body keeps from the bed's rim: a body's radius when it stands against it.
        var (outX, outZ) = (MathF.Max(MathF.Abs(stood.X - bed.X) - 0.65f, 0), MathF.Max(MathF.Abs(stood.Z - bed.Z) - 0.65f, 0));
        Assert.True(MathF.Sqrt(outX * outX + outZ * outZ) > 0.3f - Margin, $"The player stood at {stood}, in the bed at {bed}.");
        Assert.True(Vector3.Distance(stood, bed) < 1.4f, $"The player at {stood} never came up to the bed at {bed}.");
        game.Screenshot("home-bed");
        Assert.True(game.PlotButton().ActiveInTree);
    });

    /// <summary>
    /// The street's lane was one flat strip from beyond its gateway, where the ground rises towards town, to its far end, so that
    /// it stood half a metre over the ground at the houses of its west end, and whoever came home stood sunk in it to the knees.
    /// </summary>
    [Fact]
    public Task One_who_comes_home_stands_on_the_streets_paving_with_the_cat() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID));
        game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false });
        game.ToOwnHouse();
        var cat = game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
        game.Play(2);
        game.Screenshot("home-on-the-paving");

        var street = Scenes.Roots.Single(root => root.Name == "Street");
        var sunk = new List<string>();
        foreach (var (who, feet) in new[] { ("the player", game.Me.GetLocation()), ("the cat", cat.GetLocation()) })
        {
            if (DrawnTopUnder(street, feet) is var top && top > feet.Y + PathTop)
                sunk.Add($"{who} at {feet} under paving at {top:0.00}");
        }

        // All along the lane between the gateway and the green, where the ground is level.
        for (var x = -44f; x <= 38; x += 4)
        {
            if (DrawnTopUnder(street, new Vector3(x, 0, 0)) is var top && top > PathTop)
                sunk.Add($"the lane at {x} m stands {top:0.00} m over the ground");
        }

        Assert.True(sunk.Count == 0, string.Join("; ", sunk));
    });

    // The top of what is drawn of the street where a line down through a place meets it first.
    private static float DrawnTopUnder(SceneObject street, Vector3 place)
    {
        const float above = 5;
        return Picking.CastRay(street, new Ray(place with { Y = place.Y + above }, -Vector3.UnitY), out var down, 2 * above) ? place.Y + above - down : float.NegativeInfinity;
    }

    /// <summary>Flowers on a path stood round the feet of whoever walked up it, so that the cat at its owner's heels seemed sunk to its back.</summary>
    [Fact]
    public Task No_flowers_of_the_street_stand_on_a_path_to_a_door() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID));
        var mine = game.ToOwnHouse();
        game.WalkTo(game.OnPlot(mine, new(PathX, 0, 2.4f)));
        game.Play(2);
        game.Screenshot("street-path-flowers");
        var flowers = Scenes.Roots.SelectMany(root => root.GetAllBelow<Renderer>())
            .Where(renderer => renderer.Node.Name is "flowers" or "tulips").Select(renderer => renderer.Bounds).ToList();
        Assert.NotEmpty(flowers);
        var onPaths = new List<string>();
        for (var number = 1; number <= 10; number++)
        {
            var slot = Global.housecityMgr.GetBuildingPos((byte)number)!;
            foreach (var bounds in flowers)
            {
                // The plot turns by a half turn or none, so the flowers' box keeps its extents in the plot's frame.
                var middle = slot.ToLocalPoint(bounds.Center);
                if (MathF.Abs(middle.X - PathX) < PathHalfWidth + bounds.Extents.X && middle.Z + bounds.Extents.Z > PathFrom && middle.Z - bounds.Extents.Z < PathTo)
                    onPaths.Add($"house {number}: flowers at {middle}");
            }
        }

        Assert.True(onPaths.Count == 0, "Flowers stand on the path: " + string.Join(", ", onPaths));
    });

    [Fact]
    public Task A_player_who_walks_into_the_record_player_or_a_piece_of_furniture_stops_before_it() => Journey.Run(Start.InTown, game =>
    {
        var me = MainCharManager.Instance.getAttrValueInt64(ATTR_ID);
        game.Travel(() => Global.houseMgr.send_house_into_house_c2s(me));
        game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading() && Global.buildingRoomCityMgr.GetAllBuildings().All(piece => piece.IsFinishedLoad));

        game.WalkTo(new Vector3(1.8f, 0, 0));
        game.PushStickTowards(new Vector3(3.1f, 0, 0), 2);
        var stood = game.Me.GetLocation();
        Assert.True(stood.X is > 2.3f and < 3.1f - 0.25f - 0.3f + Margin && MathF.Abs(stood.Z) < 0.3f, $"The player stood at {stood}, not before the record player.");
        game.Screenshot("home-record-player");

        // A low piece too: the cat bed on the floor is walked round, not stepped into.
        var bedBox = Global.buildingRoomCityMgr.GetAllBuildings().Single(piece => piece.GetBuildingData().p_type == CatBed)
            .p_buildingModel!.p_ModelObject.GetAllBelow<Collider>().Single(collider => !collider.IsTrigger).Bounds;
        var catBed = bedBox.Center with { Y = 0 };
        game.WalkTo(catBed + new Vector3(-1.2f, 0, 0));
        game.PushStickTowards(catBed, 2);
        var beside = game.Me.GetLocation();
        Assert.False(bedBox.Grown(0.3f - Margin).Contains(beside + new Vector3(0, 0.1f, 0)), $"The player stood at {beside}, in the cat bed {bedBox}.");
        Assert.True(Vector3.Distance(beside, catBed) < 1, $"The player at {beside} never came up to the cat bed at {catBed}.");
        game.Screenshot("home-cat-bed");

        var met = 0;
        foreach (var piece in Global.buildingRoomCityMgr.GetAllBuildings())
        {
            var solid = piece.p_buildingModel!.p_ModelObject.GetAllBelow<Collider>().FirstOrDefault(collider => !collider.IsTrigger);
            if (solid == null || solid.Bounds.Min.Y > 0.1f || solid.Bounds.Max.Y < 0.45f)
                continue;

            var middle = solid.Bounds.Center with { Y = 0 };
            game.WalkTo(middle + Vector3.Normalize(-middle with { Y = 0 }) * (solid.Bounds.Size.Length() / 2 + 0.6f));
            game.PushStickTowards(middle, 1.5);
            var body = game.Me.GetLocation() + new Vector3(0, 0.3f, 0);
            Assert.False(solid.Bounds.Grown(-Margin).Contains(body), $"The player stood at {body}, in piece {piece.GetBuildingData().p_type}.");
            // Against a wall the view swings round, and the aim may miss; a push that ends close by has met the piece.
            if (Vector3.Distance(body with { Y = 0 }, middle) < solid.Bounds.Size.Length() / 2 + 0.4f)
                met++;
        }

        Assert.True(met >= 3, $"Only {met} pieces were walked up to.");
    });
}
