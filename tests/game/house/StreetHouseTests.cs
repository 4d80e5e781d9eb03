/*
 * Runs the house street from server messages to scene objects: loading, painting, signs, garden
 * plots, doors and the heads over plots. The constructor adds table rows and bare templates,
 * builds a street with three slots and makes a copy of it the active scene before the player
 * enters. A test usually sends the house list with Init, starts loading with Show, changes
 * something if it needs to, then settles and looks under the slots. Trigger callbacks are called
 * directly with the player's body. The street manager is a singleton, so Dispose leaves the street
 * after each test.
 */
using System.Globalization;
using kq_net;
using Proto;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.UI;
using Purrlieu.Engine.Rendering;
using static Module.BaseSingleModel;

namespace Purrlieu.Game.Tests.House;

/// <summary>A street of three slots with a cottage model that has every volume, a sign, two paintable parts and two plots.</summary>
public class StreetHouseTests : WorldTest
{
    /// <summary>
    /// Cottage and Villa are house kinds, and the 500 and 600 numbers are the models they and the
    /// plots load. Carrot has to equal the id of the planting row added below.
    /// </summary>
    private const int Cottage = 1, Villa = 2, CottageModel = 501, VillaModel = 502, Closed = 601, Growing = 602, Ripe = 603, Carrot = 400201;
    private readonly SceneObject street;

    public StreetHouseTests()
    {
        (Global.eventcenterMgr, Global.houseMgr, Global.plantMgr) = (EventCenterManager.Instance, HouseManager.Instance, PlantingManager.Instance);
        // Each house kind has three default colours, numbered by part: red, green and blue. Plot 1
        // is open from the start and plot 2 is not, which the closed-plot test relies on. The
        // common row 4 holds the model shown on a closed plot.
        TestTables.Add(
            new house_protoItem { id = "1", model_id = CottageModel, default_color = [1, 2, 3] },
            new house_protoItem { id = "2", model_id = VillaModel, default_color = [1, 2, 3] },
            new house_color_protoItem { id = "1", color = [255, 0, 0] },
            new house_color_protoItem { id = "2", color = [0, 255, 0] },
            new house_color_protoItem { id = "3", color = [0, 0, 255] },
            new planting_grid_protoItem { id = "1", default_open = 1 },
            new planting_grid_protoItem { id = "2", default_open = 0 },
            new planting_common_protoItem { id = "4", value = Closed },
            new planting_protoItem { id = "400201", water_times = 2, grow_modelid = Growing, ripe_modelid = Ripe });
        AddHouse(CottageModel);
        AddHouse(VillaModel);
        foreach (var plant in new[] { Closed, Growing, Ripe })
            AddModel(plant, SingleModelType.PLANT);
        foreach (var head in new[] { "HouseBuildingHead", "HouseBuildingPartyHead" })
            TestAssets.AddTemplate($"Prefabs/UI/Head/{head}.prefab");
        string[] labels = ["node/infonode/nameLb", "node/selfnode/unrapenode/lefttimeLb", "node/selfnode/rapenode/rapeLb"];
        // Holds the nodes the plot head is expected to look up; labels need their component as
        // well as the node.
        var plotHead = TestAssets.AddTemplate("Prefabs/UI/Head/HouseSelfPlantingHead.prefab",
            [.. labels, "node/topnode", "node/bottomnode", "node/selfnode/unrapenode/rootoutBtn", "node/selfnode/unrapenode/waterBtn", "node/actionnode/bgsp"]);
        foreach (var label in labels)
            plotHead.Child(label).Add<Label>();

        street = SceneObject.CreateTemplate("street");
        var slots = new SceneObject("buildingpos", street);
        // Slots stand at x 20, 40 and 60, further apart than the widest house volume of 8.
        for (var slot = 1; slot <= 3; slot++)
            new SceneObject($"POS_{slot}", slots).Position = new(slot * 20, 0, 0);
        new SceneObject("emptynav_1", new SceneObject("navpos", street));
        // Copied only once all slots are in place, since nodes added to the template later would
        // not be in the copy.
        var copy = street.Copy();
        SceneManager.Instance.p_activeScene = new BaseScene(10020) { p_templateGo = copy };
        Enter();
    }

    private static HouseCityManager Street => HouseCityManager.Instance;

    /// <summary>
    /// Looks in the active scene's copy of the street and not in the template, because houses are
    /// placed under the copy.
    /// </summary>
    private static SceneObject Slot(int index) => SceneManager.Instance.p_templateRoot!.Find($"buildingpos/POS_{index}")!;

    /// <summary>A house template: walls and roof to paint, the sign, the volumes and two plots.</summary>
    private static void AddHouse(int id)
    {
        string[] nodes = ["walls", "roof", "around", "in", "door", "garden", "head", "sign/num", "sign/owner", "sign/name", "plant/pos_1/icon",
            "plant/pos_1/trigger", "plant/pos_2/icon", "plant/pos_2/trigger"];
        var house = AddModel(id, SingleModelType.HOUSEBUILDING, nodes);
        var marker = house.Add<HouseBuildingInteractive>();
        // Each volume has its own node, so a test can fire the surroundings, the inside, the door
        // or the garden separately.
        marker.triggerGo = Volume(house.Find("around")!, 8);
        marker.triggerInGo = Volume(house.Find("in")!, 1);
        marker.triggerDoorGo = Volume(house.Find("door")!, 3);
        marker.triggerPlanting = Volume(house.Find("garden")!, 6);
        marker.HeadPos = house.Find("head");
        (marker.houseNumLb, marker.roleNameLb, marker.houseNameLb) = (house.Find("sign/num")!.Add<Label>(), house.Find("sign/owner")!.Add<Label>(), house.Find("sign/name")!.Add<Label>());
        (marker.enterAction, marker.exitAction) = ("open", "close");
        // Each part has two materials. The walls point at slot 1, which exists, and the roof at
        // slot 5, which does not, so painting meets both cases.
        foreach (var part in new[] { "walls", "roof" })
        {
            var renderer = house.Find(part)!.Add(new MeshRenderer { Mesh = new Mesh { Positions = [Vector3.Zero, Vector3.Up, Vector3.Right], Triangles = [0, 1, 2] } });
            renderer.Materials = [NewMaterial(0), NewMaterial(0)];
            marker.ColorParts.Add(new HouseBuildingInteractive.HouseBuildingPart { PartMeshRender = renderer, MaterailIndex = part == "walls" ? 1 : 5 });
        }

        foreach (var plot in new[] { "plant/pos_1/trigger", "plant/pos_2/trigger" })
            Volume(house.Find(plot)!, 1);
    }

    private static BoxCollider Volume(SceneObject node, float size) => node.Add(new BoxCollider { Size = new(size), IsTrigger = true });

    /// <summary>
    /// Only the player's own house gets the name Cleo and a house name; other owners are called
    /// Ann, 102 included. Lists left out become empty, not null.
    /// </summary>
    private static house_outer Outer(long owner, byte index, int kind = Cottage, byte locked = 0, ik[]? colors = null, planting_grid_outer[]? plots = null) =>
        new(owner, (ushort)kind, index, owner == Me ? "Cleo" : "Ann", owner == Me ? "Rose Cottage" : "", colors ?? [], locked, plots ?? [], [], 0, 0);

    private static void Init(params house_outer[] houses) => Receive(new house_init_s2c(houses));

    /// <summary>
    /// The count is handed back as a function because it rises after this returns; a plain number
    /// would stay at 0. The progress list is shared, so it fills up in the caller's hands.
    /// </summary>
    private (List<int> Progress, Func<int> Finished) Show()
    {
        var (progress, finished) = (new List<int>(), 0);
        Street.showBuildings(() => finished++, progress.Add);
        return (progress, () => finished);
    }

    public override void Dispose()
    {
        // Goes before the base clean-up, while the scene and managers are still there. Without it
        // the singleton would carry its houses and callbacks into the next test.
        Street.onLeaveHouse();
        base.Dispose();
    }

    [Fact]
    public void The_street_counts_its_houses_up_to_100_and_paints_and_signs_each()
    {
        // A colour entry is a part number and a colour id. The player's house names only part 2,
        // with no colour; the neighbour gives part 1 colour 3; the third house names nothing.
        Init(Outer(Me, 1, colors: [new(2, 0)]), Outer(Ann, 2, colors: [new(1, 3)]), Outer(102, 3));
        var (progress, finished) = Show();

        Frames();
        // A first report of 0 arrives before the houses are done; the count reaches 100 only after
        // settling.
        Assert.Equal(0, progress[0]);
        Settle();

        Assert.Equal(100, progress[^1]);
        Assert.Equal(1, finished());
        Assert.True(Street.P_IsHouseRoomFin);
        var mine = Street.GetHouseBuilding(1)!;
        Assert.Same(mine, Street.GetSelfBuilding());
        var marker = Slot(1).GetBelow<HouseBuildingInteractive>()!;
        Assert.Equal(("1", "Cleo", "Rose Cottage"), (marker.houseNumLb!.Text, marker.roleNameLb!.Text, marker.houseNameLb!.Text));

        // Part 2 names colour 0, so it takes its kind's second default; a slot the renderer lacks is left alone.
        var (walls, roof) = (marker.ColorParts[0].PartMeshRender!, marker.ColorParts[1].PartMeshRender!);
        // The player's house has no entry for part 1, so its walls take the kind's first default,
        // red. The neighbour's chosen colour 3 makes the same part blue below.
        Assert.Equal(new Color(1, 0, 0, 1).ToVector(), walls.SlotValues(1).GetVector(ShaderKey.BaseColor));
        // The roof asks for a slot beyond its two materials, so the material it does have must
        // keep its unset value.
        Assert.Equal(default, roof.SlotValues(0).GetVector(ShaderKey.BaseColor));
        var neighbour = Slot(2).GetBelow<HouseBuildingInteractive>()!.ColorParts[0].PartMeshRender!;
        Assert.Equal(new Color(0, 0, 1, 1).ToVector(), neighbour.SlotValues(1).GetVector(ShaderKey.BaseColor));
        // The point to walk to is the node of the inner volume. For a slot without a house the
        // flag comes back false.
        AssertNear(marker.triggerInGo!.Node.Position, Street.GetHouseBuildingNavPos(1, out var had));
        Assert.True(had);
        Street.GetHouseBuildingNavPos(9, out had);
        Assert.False(had);
    }

    [Fact]
    public void An_empty_street_stands_at_its_first_tick_and_takes_the_loading_screen_down()
    {
        Init();
        // The loading screen has to be up first, or its absence below would prove nothing.
        LoadingManager.Instance.ShowLoading(LoadingDefine.LoadingType.CHANGE_SCENE, 1);
        var (progress, finished) = Show();
        Frames();

        Assert.False(LoadingManager.Instance.isInSceneLoading());
        // With no houses to count there is no opening 0, only the final 100.
        Assert.Equal([100], progress);
        Assert.Equal(1, finished());
    }

    [Fact]
    public void Leaving_while_houses_load_drops_the_finish_and_keeps_no_house()
    {
        Init(Outer(Me, 1), Outer(Ann, 2));
        var (progress, finished) = Show();
        // Leaves before a frame has run, so not even the first progress report is made. Settling
        // afterwards gives loads already under way time to end, and their results must be thrown
        // away.
        Street.onLeaveHouse();
        Settle();

        Assert.Equal(0, finished());
        Assert.Null(Street.GetHouseBuilding(1));
        Assert.Empty(Slot(1).Children);
        Assert.Empty(progress);
    }

    [Fact]
    public void A_house_that_cannot_be_built_is_left_out_and_the_street_still_finishes()
    {
        // No template is registered for model 999, so this house fails to load. The failure has to
        // count towards the total, or the street would never reach 100.
        TestTables.Add(new house_protoItem { id = "9", model_id = 999, default_color = [1, 2, 3] });
        Init(Outer(Me, 1, kind: 9), Outer(Ann, 2));
        var (progress, finished) = Show();
        Settle();

        Assert.Equal((100, 1), (progress[^1], finished()));
        Assert.NotNull(Street.GetHouseBuilding(2));
        ExpectError("house");
    }

    [Fact]
    public void A_kind_without_a_model_stands_as_an_empty_slot_and_the_street_finishes()
    {
        // Model 0 means there is nothing to load. Unlike a failed load, the house is still kept in
        // its slot, only never marked as loaded, and no error is expected.
        TestTables.Add(new house_protoItem { id = "8", model_id = 0, default_color = [1, 2, 3] });
        Init(Outer(Me, 1, kind: 8));
        var (progress, finished) = Show();
        Frames();
        Assert.Equal(0, progress[0]);
        Settle();

        Assert.Equal((100, 1), (progress[^1], finished()));
        Assert.False(Street.GetHouseBuilding(1)!.IsFinishedLoad);
    }

    [Fact]
    public void A_kind_changed_while_the_street_loads_is_the_one_that_stands()
    {
        Init(Outer(Me, 1));
        Show();
        // Arrives before a frame has run, while the cottage is still wanted. The cottage must not
        // be left standing beside the villa, hence the check for a single marker.
        Receive(new house_update_s2c(Outer(Me, 1, kind: Villa)));
        Settle();

        Assert.Equal(VillaModel, Street.GetHouseBuilding(1)!.GetLoadedModelResId());
        Assert.Single(Slot(1).GetAllBelow<HouseBuildingInteractive>());
    }

    [Fact]
    public void A_house_leaving_the_street_while_it_loads_never_comes_back()
    {
        Init(Outer(Me, 1), Outer(Ann, 2));
        var (progress, finished) = Show();
        // The message names the owner, not the slot. The total has to shrink or count the lost
        // house as done, so that loading can still finish.
        Receive(new house_delete_s2c(Ann));
        Settle();

        Assert.Equal((100, 1), (progress[^1], finished()));
        Assert.Null(Street.GetHouseBuilding(2));
        Assert.Empty(Slot(2).Children);
    }

    [Fact]
    public void A_plot_shows_the_closed_model_then_nothing_then_its_crop_growing_and_ripe()
    {
        Init(Outer(Me, 1));
        Show();
        Settle();
        // The same plot node is read after each message, so a model that is not cleared before the
        // next is placed would be noticed.
        var plot = Slot(1).GetBelow<HouseBuildingInteractive>()!.Node.Find("plant/pos_2")!;
        Assert.Equal(Closed, ModelIn(plot));

        // Unlocks plot 2 of house 1. An open plot with nothing sown shows no model, which ModelIn
        // reports as 0.
        Receive(new house_add_pg_unlock_index_s2c(1, 2));
        Settle();
        Assert.Equal(0, ModelIn(plot));

        // The last value is the growth stage: 2 shows the growing model and 3, sent next, the ripe
        // one.
        Receive(new house_add_pg_outer_s2c(1, new planting_grid_outer(2, Carrot, 2)));
        Settle();
        Assert.Equal(Growing, ModelIn(plot));

        Receive(new house_update_pg_outer_s2c(1, new planting_grid_outer(2, Carrot, 3)));
        Settle();
        Assert.Equal(Ripe, ModelIn(plot));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_entry_asks_to_go_in_unless_the_neighbour_has_locked_the_door(byte locked, bool asks)
    {
        Init(Outer(Ann, 1, locked: locked));
        Show();
        Settle();
        var marker = Slot(1).GetBelow<HouseBuildingInteractive>()!;
        // Drops what was sent while loading, so that only the entry trigger's request is checked.
        TakeSent();

        // Calls the handler as a collision would, with the volume and the player's body, so no
        // physics step is needed.
        marker.triggerInGo!.Node.Get<CollisionOnlyTrigger>()!.TriggerEnterCall!(marker.triggerInGo.Node, Player.p_Model.p_HeroObject);

        Assert.Equal(asks, TakeSent().OfType<house_into_house_c2s>().Any(ask => ask.ownerid == Ann));
    }

    /// <summary>The model standing on a plot, 0 for none.</summary>
    private static int ModelIn(SceneObject plot) =>
        plot.Children.Where(child => child.Name is not ("icon" or "trigger")).Select(child => int.Parse(new string([.. child.Name.Where(char.IsDigit)]), CultureInfo.InvariantCulture)).FirstOrDefault();

    /// <summary>
    /// Stage 3 is ripe and can be stolen; stage 2 is still growing and can be helped.
    /// </summary>
    [Theory]
    [InlineData(3, "steal")]
    [InlineData(2, "help")]
    public void Next_door_the_plot_head_offers_its_button_at_the_plot_and_steals_or_helps(byte stage, string sent)
    {
        Init(Outer(Ann, 1, plots: [new(1, Carrot, stage)]));
        Show();
        Settle();
        var house = Slot(1).GetBelow<HouseBuildingInteractive>()!;
        var body = Player.p_Model.p_HeroObject;
        var plot = house.Node.Find("plant/pos_1/trigger")!.Get<CollisionOnlyTrigger>()!;

        // Standing at the plot is not enough by itself: no head appears until the garden volume is
        // entered as well.
        plot.TriggerEnterCall!(plot.Node, body);
        Settle();
        Assert.Null(Heads.Find("HouseSelfPlantingHead"));

        var garden = house.triggerPlanting!.Node.Get<CollisionOnlyTrigger>()!;
        garden.TriggerEnterCall!(garden.Node, body);
        Settle();
        var heads = Heads.Children.Where(head => head.Name == "HouseSelfPlantingHead").ToList();
        // The garden brings up a head for both plots, but only the one the player stands at has
        // its action node active. Single fails if neither or both do.
        Assert.Equal(2, heads.Count);
        var action = heads.Select(head => head.Find("node/actionnode")!).Single(node => node.Active);
        // Cleared right before the click, so the one message below can only come from the button.
        TakeSent();

        Pointer.Click(action.Child("bgsp"));

        var message = Assert.Single(TakeSent());
        Assert.Contains(sent, message.GetType().Name);
        // Leaving the garden takes all heads down, even though the plot's own volume was never
        // left.
        garden.TriggerExitCall!(garden.Node, body);
        Settle();
        Assert.DoesNotContain(Heads.Children, head => head.Name == "HouseSelfPlantingHead");
    }

    private static SceneObject Heads => Global.uiMgr.mainUIHeadLayer;
}
