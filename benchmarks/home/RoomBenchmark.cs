using System.Diagnostics;
using KQNetLib;
using kq_net;
using Module;
using World;

namespace Purrlieu.Benchmarks;

/// <summary>
/// A home holding 200 pieces: entering it until all of them stand, and dragging one across the floor in the editor, frames
/// included. The times are the game's own work beyond an ordinary frame, without the rasteriser.
/// </summary>
public sealed class RoomBenchmark : Benchmark
{
    private const int Pieces = 200, Columns = 20, Stool = 103, Lamp = 401, DragFrames = 240;
    private const long FirstId = 6_000_001;

    public override string Name => "room";

    public override void Run(Figures figures)
    {
        using var visit = new TownVisit();
        var me = MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID);
        Global.houseMgr.send_house_into_house_c2s(me);
        TownVisit.RunUntil(() => Room.P_IsInBuildingScene && !Global.loadingMgr.isInSceneLoading());
        Display.SkipsDrawing = true;
        var idle = MedianFrame();

        // The same room again, now with 200 pieces on a grid of tiles, each new to the scene.
        Room.onLeaveBuildingRoom();
        building[] pieces = [.. Enumerable.Range(0, Pieces).Select(i =>
            new building(FirstId + i, (ushort)(i % 2 == 0 ? Stool : Lamp), 1, (short)(1 + i % Columns), (short)(1 + i / Columns), 1, 0, 0))];
        NetMsgDispatch.Instance.DispatchEvnet(new building_room_init_s2c(me, pieces, [], 0, 0, 0, 0));
        var standing = false;
        Room.showBuildings(() => standing = true, null);
        var work = 0.0;
        var waited = Stopwatch.StartNew();
        while (!standing)
        {
            if (waited.Elapsed > TimeSpan.FromMinutes(1))
                throw new TimeoutException("The room's furniture did not stand.");
            work += Math.Max(0, TimeOf(() => Loop.RunFrame()) - idle);
        }

        figures["enter_s"] = work / 1000;

        Room.ChangeIsInBuildingEditor(true);
        for (var frame = 0; frame < 60; frame++)
            Loop.RunFrame();
        var moved = Room.GetAllBuildings()[0];
        Room.OnClickToMoveBuilding(moved);
        var camera = CameraManager.Instance.GetWorldCamera();
        var (from, to) = (camera.WorldToScreen(new Vector3(-2.5f, 0, -1.5f)).AsVector2(), camera.WorldToScreen(new Vector3(2.5f, 0, 0.5f)).AsVector2());
        var step = 0;
        void Drag() => Room.onTouchBuildingMove(Vector2.Lerp(from, to, step++ % DragFrames / (float)DragFrames));
        // A drag is the move and the frame that shows it, less a frame with nothing moving.
        void Still() => Loop.RunFrame();
        void DragFrame()
        {
            Drag();
            Loop.RunFrame();
        }

        var still = Milliseconds(Still, callsPerBatch: DragFrames);
        figures["drag_ms"] = Math.Max(0, Milliseconds(DragFrame, callsPerBatch: DragFrames) - still);
        figures["bytes_per_frame"] = AllocatedBytes(DragFrame, calls: DragFrames);
    }

    private static BuildingRoomCityManager Room => Global.buildingRoomCityMgr;

    private static double MedianFrame()
    {
        var times = new List<double>();
        for (var frame = 0; frame < 31; frame++)
            times.Add(TimeOf(() => Loop.RunFrame()));
        times.Sort();
        return times[times.Count / 2];
    }

    private static double TimeOf(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
