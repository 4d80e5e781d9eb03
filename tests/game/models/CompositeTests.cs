/*
 * Tests models as wholes: who hears of a finished load, where add-ons hang, what the pool keeps
 * and evicts, how preloading reports, and how visibility, afterimages, scripted objects and view
 * places behave. Loads finish during Settle, so whatever a test does before it happens while the
 * load is still pending. Released models go back to the shared Cache, and the pool tests tell
 * reuse from destruction by the identity of the root objects.
 */
using Purrlieu.Engine.Rendering;
using static Module.BaseModel;
using static Module.BaseSingleModel;

namespace Purrlieu.Game.Tests;

public class CompositeTests : ModelTest
{
    [Fact]
    public void Only_the_latest_caller_hears_of_a_load_and_nobody_after_a_release()
    {
        var heard = new List<string>();
        var (kept, dropped) = (new BaseModel(Person, ModelShowType.WROLD, scale: 2), new BaseModel(Person, ModelShowType.WROLD));
        // The second call replaces the first callback instead of queueing behind it.
        kept.asyncCreateModel(() => heard.Add("first"));
        kept.asyncCreateModel(() => heard.Add("second"));
        dropped.asyncCreateModel(() => heard.Add("dropped"));
        Cache.release(dropped);
        Settle();

        Assert.Equal(1, kept.p_width);
        // Until it is given a place, a loaded model stays far below the scene.
        AssertNear(new Vector3(0, -1000, 0), kept.p_ModelObject.Position);
        // The model is already loaded here, yet the callback still waits, so the release can
        // cancel it.
        kept.asyncCreateModel(() => heard.Add("released while waiting"));
        Cache.release(kept);
        Settle();
        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void Add_ons_go_to_their_own_point_or_else_to_the_first()
    {
        AddModel(2, SingleModelType.ITEM, "Pos_1", "Pos_2");
        AddModel(3, SingleModelType.ITEM);
        var tray = new BaseModel(2, ModelShowType.WROLD);
        // The first two add-ons take Pos_1 and Pos_2. The third has no point of its own and falls
        // back to Pos_1, giving 2 and 1.
        tray.setItemData(2, [3, 3, 3]);
        Load(tray);

        Assert.Equal((2, 1), (NodeOf(tray, "Pos_1").Children.Count, NodeOf(tray, "Pos_2").Children.Count));
    }

    [Fact]
    public void The_pool_keeps_one_model_of_a_kind_and_evicts_the_least_important()
    {
        int[] priorities = [6, 1, 5, 8];
        var cars = priorities.Select((_, i) => AddModel(10 + i, SingleModelType.CAR)).Select((_, i) => Show(10 + i)).ToList();
        var twin = Show(10);
        // The roots are taken before the release, as the test needs them afterwards to see which
        // were destroyed.
        var (roots, twinRoot) = (cars.ConvertAll(car => car.p_ModelObject), twin.p_ModelObject);
        foreach (var (car, priority) in cars.Append(twin).Zip(priorities.Append(9)))
            Cache.release(car, priority);
        Frames();

        // Model 11 goes because its priority of 1 is the lowest. The twin goes despite its 9,
        // because a model 10 is already in the pool.
        Assert.Equal([false, true, false, false, true], roots.Append(twinRoot).Select(root => root.IsDestroyed));
        Assert.Same(roots[0], Show(10).p_ModelObject);
        Assert.True(roots[0].ActiveInTree);
    }

    [Fact]
    public void Preloading_reports_each_new_model_once_and_parks_it()
    {
        AddModel(2, SingleModelType.ITEM);
        AddModel(3, SingleModelType.CAR);
        var (progress, ends) = (new List<int>(), 0);
        // Model 2 is named twice but counts once, so three loads give 33, 66 and 100.
        Cache.preLoadModels([Person, 2, 2, 3], () => ends++, progress.Add, ModelShowType.WROLD);
        Settle();
        // The model is already parked, so this ends at once, without a Settle and without a
        // progress report.
        Cache.preLoadModels([2], () => ends++, progress.Add, ModelShowType.WROLD);

        Assert.Equal([33, 66, 100], progress);
        Assert.Equal((2, 3), (ends, SceneObject.FindInScene("CacheModels")!.Children.Count));
        Cache.clearAll();
        Frames();
        Assert.Empty(SceneObject.FindInScene("CacheModels")!.Children);
    }

    [Fact]
    public void Showing_again_leaves_off_what_the_template_had_off()
    {
        // Switched off in the template, so the copy starts that way. Showing the model again must
        // restore this state and not simply enable what it finds.
        Body.Find("leg")!.Get<Renderer>()!.Enabled = false;
        var model = Show(Person);
        model.setVisble(false);
        Assert.DoesNotContain(model.p_mainModel.Renderers, renderer => renderer.Enabled);

        model.setVisble(true);
        Assert.Equal((true, false), (SkinOf(model, "body").Enabled, SkinOf(model, "leg").Enabled));
    }

    [Fact]
    public void An_afterimage_covers_the_posed_figure()
    {
        var model = Show(Person);
        model.p_ModelObject.Position = new Vector3(5, 0, 0);
        model.setScale(2);
        model.p_BoneRoot!.LocalPosition = Vector3.Forward;

        var ghost = new FlyGhostMesh.GhostMeshInstance();
        Assert.True(model.backGhostMesh(ghost));
        Assert.Equal(5, ghost._bodyMesh!.TriangleCount);
        // The mesh is relative to the ghost's position. At scale 2 a vertex one unit up comes to y
        // 2, and the bone's step forward to z 2; the model's own place adds x 5.
        AssertNear(new Vector3(5, 2, 2), ghost.position + ghost._bodyMesh.Positions[1]);
    }

    [Fact]
    public void A_scripted_object_follows_its_logic_position_over_the_ground_until_destroyed()
    {
        var thing = new GOBase(Attributes(CreatureDefine.TYPE_ENTITY, Person), ModelShowType.WROLD);
        thing.create(null);
        Settle();
        thing.setPosition(new Vector3(1, 2, 3), updateLogic: true);
        // The units are thousandths and are added to the logic position: x becomes 1 + 1 = 2. The
        // 5000 for the height is ignored, so y stays at 2.
        thing.setPositionAcc(new Vector3Ext(1000, 5000, 0));
        AssertNear(new Vector3(2, 2, 3), thing.p_Model.p_ModelObject.Position);

        thing.onDestroy();
        thing.setPosition(Vector3.Zero, updateLogic: true);
        AssertNear(new Vector3(2, 2, 3), thing.getLocation());
    }

    [Fact]
    public void View_places_are_handed_out_lowest_first_until_none_is_left()
    {
        var views = ModelViewManager.Instance;
        Assert.Equal(Enumerable.Range(0, 100).Append(-1), Enumerable.Range(0, 101).Select(_ => views.requireViewIndex()));
        // Returning the "none left" answer must not put -1 into the pool, where it would be handed
        // out before 7.
        views.turnbackViewIndex(-1);
        views.turnbackViewIndex(7);
        Assert.Equal(7, views.requireViewIndex());
    }
}
