using System.Numerics;
using Module;
using Proto;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>How far the furniture of a home stands in the way of one who walks about it.</summary>
public class PieceSolidJourneys
{
    private const string Editor = "BuildingRoomEditorUI", Decorate = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/decorationBtn";
    private const int FloorLamp = 401, Rug = 502, FloorArea = 1, FirstWallKind = 6;

    // A free spot on the floor, left of the way in and before the table, where each piece from the shop is tried in turn.
    private const short TryX = 2, TryY = 5;

    // How far a piece's drawing may reach out of its solid, or a head into it, as soft edges do; and the round of a head.
    private const float Slack = 0.015f, HeadRadius = 0.38f;

    /// <summary>
    /// Every piece of a new home, and each that the shop sells for the floor, stops the walker at its drawn edge, as the floor
    /// lamp's shade does, which reached out of its solid round a stand that was all that stopped a head.
    /// </summary>
    [Fact]
    public Task Each_piece_of_the_home_and_of_the_shop_stands_in_the_way_as_far_as_it_is_drawn() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        var room = Global.buildingRoomCityMgr;
        var outside = new List<string>();
        foreach (var piece in room.GetAllBuildings())
            outside.AddRange(Overhang(piece));

        // A head pushed up against the lamp's shade from before it, seen in the whole room's view as one decorates.
        var lamp = room.GetAllBuildings().Single(piece => piece.GetBuildingData().p_type == FloorLamp);
        var foot = lamp.p_buildingModel!.p_ModelObject.Position with { Y = 0 };
        game.WalkTo(foot - new Vector3(0.4f, 0, 1.2f));
        game.PushStickTowards(foot, 1.5);
        var shade = Drawn(lamp.p_buildingModel.p_ModelObject);
        // The head's round stands over the feet, so the feet's way out of the shade is the head's.
        var feet = game.Me.GetLocation();
        var (outX, outZ) = (MathF.Max(MathF.Abs(feet.X - shade.Center.X) - shade.Extents.X, 0), MathF.Max(MathF.Abs(feet.Z - shade.Center.Z) - shade.Extents.Z, 0));
        game.Click("MainUI", Decorate);
        game.WaitForWindow(Editor);
        game.Play(1);
        game.Screenshot("home-floor-lamp-walked-into");
        game.Click(Editor, "shownode/TopLeft/topleftpos/closeBtn");
        game.WaitUntilGone(Editor);
        Assert.True(MathF.Sqrt(outX * outX + outZ * outZ) > HeadRadius - Slack, $"The player at {feet} had his head in the lamp's shade {shade}.");

        var owner = MainCharManager.Instance.getAttrValueInt64(ATTR_ID);
        var built = room.GetAllBuildings().Select(piece => piece.GetBuildingData().p_type).ToHashSet();
        foreach (var kind in building_proto.Instance._table.Where(row => row.can_buy == 1 && row.own_maintype < FirstWallKind
            && int.Parse(row.id) is var type && type != Rug && !built.Contains(type)))
        {
            var type = int.Parse(kind.id);
            Global.buildingRoomMgr.send_building_room_construct_c2s(owner, (ushort)type, FloorArea, TryX, TryY, 1);
            var piece = game.WaitFor(() => room.GetAllBuildings().FirstOrDefault(found => found.GetBuildingData().p_type == type && found.IsFinishedLoad),
                $"piece {type} to stand in the room");
            game.Frames(2);
            outside.AddRange(Overhang(piece));
            Global.buildingRoomMgr.send_building_room_sell_c2s(piece.GetBuildingData().p_buildingid);
            game.WaitFor(() => room.GetAllBuildings().All(found => found.GetBuildingData().p_type != type), $"piece {type} to be sold");
        }

        Assert.True(outside.Count == 0, "Drawn beyond their solids: " + string.Join("; ", outside));
    });

    private static Bounds Drawn(SceneObject model) =>
        model.GetAllBelow<Renderer>().Where(renderer => renderer.Node.ActiveInTree).Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Including(b));

    /// <summary>Where the drawing of a piece reaches out over the floor beyond what stops a walker, by side.</summary>
    private static IEnumerable<string> Overhang(Building piece)
    {
        var model = piece.p_buildingModel!.p_ModelObject;
        var solids = model.GetAllBelow<Collider>().Where(collider => !collider.IsTrigger).ToList();
        if (solids.Count == 0)
            yield break;

        var drawn = Drawn(model);
        var solid = solids.Select(collider => collider.Bounds).Aggregate((a, b) => a.Including(b));
        var (over, under) = (drawn.Max - solid.Max, solid.Min - drawn.Min);
        if (MathF.Max(MathF.Max(over.X, over.Z), MathF.Max(under.X, under.Z)) > Slack)
            yield return $"{piece.GetBuildingData().p_type} drawn {drawn.Min:0.00} to {drawn.Max:0.00}, solid {solid.Min:0.00} to {solid.Max:0.00}";
    }
}
