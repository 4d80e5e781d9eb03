using System.Numerics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

public class PaintingJourneys
{
    private const int Painting = 601;

    [Fact]
    public Task The_painting_in_the_own_room_shows_its_hill_within_the_frame() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        var painting = Global.buildingRoomCityMgr.GetAllBuildings().Single(piece => piece.GetBuildingData().p_type == Painting);
        var model = painting.p_buildingModel!.p_ModelObject;
        // It hangs on the back wall, facing into the room; the player stands by it, seen from behind.
        game.WalkTo((model.Position + new Vector3(0.9f, 0, -1.6f)) with { Y = 0 });
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(model.Position + new Vector3(-2.5f, 0, -5));
        game.Play(0.6);
        game.Screenshot("room-painting");

        // Whatever is drawn of it lies within the frame's width and height, which are the largest.
        var parts = model.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds).ToList();
        var frame = parts.MaxBy(part => part.Size.X * part.Size.Y)!;
        Assert.All(parts, part => Assert.True(part.Min.X >= frame.Min.X && part.Max.X <= frame.Max.X && part.Min.Y >= frame.Min.Y && part.Max.Y <= frame.Max.Y,
            $"Something drawn of the painting, at {part.Min}-{part.Max}, sticks out beyond {frame.Min}-{frame.Max}."));
    });
}
