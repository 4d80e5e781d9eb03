/*
 * Plays cats in a small running world and watches how they follow, leap, swim, eat, answer needs
 * and show their name plate and skill menu. The constructor bakes the walk map and lays down rows,
 * a model and the plate template before Enter. Most tests then call Adopt for the main player's
 * cat, move the owner with setPosition, play time with Seconds or Frames and measure where the cat
 * ends up. Cats of other players are built from PetData under another id or arrive through
 * messages.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.Navigation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.UI;
using static AttrKeyDefine;

namespace Purrlieu.Game.Tests.Pets;

/// <summary>The cat in the world, on a flat walkable square, following the main player.</summary>
public class WorldPetTests : WorldTest
{
    private const long CatId = 500;
    private const int Fish = 42, FishModel = 3, Play = 4, PlayQuest = 11, OtherPlayQuest = 12;

    public WorldPetTests()
    {
        Global.eventcenterMgr = EventCenterManager.Instance;
        // The walk map is baked from Ground as it stands now; boxes added later do not count until
        // a test bakes it anew.
        Ground.Add(new WalkSurface { Map = new WalkMapBaker().Bake(Ground) });
        AddModel(FishModel, BaseSingleModel.SingleModelType.ITEM);
        TestTables.Add(
            new age_group_protoItem { id = "1", name = "PET_AGE_KITTEN", group = 0 },
            new item_protoItem { id = $"{Fish}", modelid = [FishModel], use_param = [(int[])[10, 2]] },
            new quest_type_protoItem { id = $"{Play}", icon = "icon_play", action_type = 2 },
            new quest_protoItem { id = $"{PlayQuest}", type = Play, targetvalue = 10 },
            new quest_protoItem { id = $"{OtherPlayQuest}", type = Play, targetvalue = 10 });
        AddPlate();
        Enter();
    }

    [Fact]
    public void A_newly_chosen_cat_runs_two_laps_round_its_owner_then_follows_when_the_owner_walks_off()
    {
        var cat = Adopt(ischange: true);
        var owner = Player.GetLocation();
        var (turned, bearing) = (0f, Bearing(cat.GetLocation() - owner));
        // The cap of 600 frames keeps a cat that circles forever from hanging the run; the
        // assertion after the loop catches it.
        for (var frame = 0; frame < 600 && cat.GetIsInFirstChangeFollow(); frame++)
        {
            Frames();
            Assert.InRange(Vector3.Distance(cat.GetLocation(), owner), 0.3f, 2.1f);
            var now = Bearing(cat.GetLocation() - owner);
            // Brings the turn since the last frame into -180 to 180, so that crossing the seam
            // does not count as nearly a full turn. From 179 to -179 the difference is -358, plus
            // 180 is -178, wrapped it is 182, and less 180 leaves 2.
            turned += Maths.Wrap(now - bearing + 180, 360) - 180;
            bearing = now;
        }

        Assert.False(cat.GetIsInFirstChangeFollow());
        // Twelve steps of 60 degrees, each ending a stopping distance short of its point.
        Assert.InRange(MathF.Abs(turned), 500, 780);

        Player.setPosition(new(5, 0, 0));
        Seconds(3);
        Assert.InRange(Vector3.Distance(cat.GetLocation(), Player.GetLocation()), 0.3f, 1.1f);
        Assert.False(cat.GetIsInMovingState());
    }

    [Fact]
    public void A_carried_cat_stays_put_and_another_players_cat_still_follows_its_owner()
    {
        var cat = Adopt(ischange: false);
        Seconds(0.5f);
        var ann = Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(-3));
        var other = (WorldPetCreature)Objects.createObjectWithType(PetData(CatId + 1), WorldCreatureType.OTHER_PET)!;
        other.SetFollowTarget(ann, false);
        Settle();
        // Setting the holder's id marks the cat as carried. The update takes effect because
        // PetData put the key there first with 0; a key never initialised would be refused.
        cat.p_Data.update(ATTR_BEHOLD_ID, Me);
        var place = cat.GetLocation();

        Player.setPosition(new(5, 0, 0));
        ann.setPosition(new(-6, 0, 4));
        Seconds(3);

        // The owner has gone off for three seconds, yet the carried cat may have shifted by no
        // more than a centimetre.
        AssertNear(place, cat.GetLocation(), 0.01f);
        Assert.InRange(Vector3.Distance(other.GetLocation(), ann.GetLocation()), 0.3f, 1.1f);
        Assert.False(other.GetIsHadFoodFeeding() || other.GetIsInQuestArea());
    }

    [Theory]
    [InlineData(5.8f)]
    [InlineData(12f)]
    public void Another_players_cat_comes_along_at_once_when_its_owner_is_shown_far_on_in_one_go(float leap)
    {
        var ann = Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(-3));
        var other = (WorldPetCreature)Objects.createObjectWithType(PetData(CatId + 1), WorldCreatureType.OTHER_PET)!;
        other.SetFollowTarget(ann, false);
        Settle();
        Assert.InRange(Vector3.Distance(other.GetLocation(), ann.GetLocation()), 0.3f, 1.1f);

        // Late moves that close a gap show the owner that far on from one frame to the next.
        ann.setPosition(ann.GetLocation() + new Vector3(leap, 0, 0));
        // Two frames leave no time to walk 5.8 or 12 metres, so being near the owner now means the
        // cat was brought there in one go.
        Frames(2);
        Assert.InRange(Vector3.Distance(other.GetLocation(), ann.GetLocation()), 0.3f, 1.1f);
    }

    [Fact]
    public void Two_cats_whose_owners_stand_together_take_places_apart_beside_them()
    {
        var cat = Adopt(ischange: false);
        var ann = Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(-3));
        var other = (WorldPetCreature)Objects.createObjectWithType(PetData(CatId + 1), WorldCreatureType.OTHER_PET)!;
        other.SetFollowTarget(ann, false);
        Settle();

        // The two walk off and stop side by side, and each cat comes after its owner.
        Player.setPosition(new(5, 0, 0));
        // The owners stand 0.2 metres apart, so the places beside them overlap and the cats have
        // to allow for each other.
        ann.setPosition(new(5, 0, 0.2f));
        Seconds(3);
        Assert.InRange(Vector3.Distance(cat.GetLocation(), Player.GetLocation()), 0.3f, 1.1f);
        Assert.InRange(Vector3.Distance(other.GetLocation(), ann.GetLocation()), 0.3f, 1.1f);
        Assert.True(Vector3.Distance(cat.GetLocation(), other.GetLocation()) >= 0.4f, $"The cats stood at {cat.GetLocation()} and {other.GetLocation()}.");
    }

    [Fact]
    public void Looking_for_a_place_beside_its_owner_clear_of_the_legs_of_those_by_him_makes_no_garbage()
    {
        var cat = Adopt(ischange: false);
        Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(-1));
        Settle();
        // The first call lets buffers and compiled code come into being; only the second is
        // measured.
        Assert.True(cat.GetFollowPos(out _));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(cat.GetFollowPos(out _));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Fifty_cats_following_their_owners_a_long_way_out_of_an_awning_make_no_garbage()
    {
        const int Owners = 50, WalkMs = 16_000;
        const float From = -16, To = 18;

        // Staggered walls that the owners walk through and their cats go round: a longer way than any they walked before.
        for (var wall = 0; wall < 5; wall++)
            Box(new(wall % 2 == 0 ? 4 : -4, 1, -6 + (wall * 1.5f)), new(14, 2, 0.4f), Ground);
        // Without a new bake the cats' ways would ignore the walls. Wall 0 spans x from -3 to 11
        // and wall 1 from -11 to 3, so the open side changes from one wall to the next and forces
        // a zigzag.
        Ground.Get<WalkSurface>()!.Map = new WalkMapBaker().Bake(Ground);

        // Searches across warm the search's own tables, as ways across town do in the first moments of play.
        foreach (var x in (float[])[-8, 0, 8])
            Assert.True(new NavPath().Find(new(x, 0, From), new(-x, 0, To)));
        // The awning reaches from z -19 to -13 around the starting line, so the walk leads the
        // crowd out of it.
        var awning = Trigger(new(0, 1, From), new(24, 2, 6));
        awning.Add(new ClothInteractive { cloth = awning.Add<ClothSheet>() });
        TestTables.Add(new pet_protoItem { id = "1", modelId = Bear });
        var camera = Global.cameraMgr.GetWorldCamera();
        (camera.Node.Position, camera.Node.Euler) = (new Vector3(0, 3, From - 10), Vector3.Zero);

        // Players who take a cat along, as the server tells of them, walk a step into the awning with their cats.
        var owners = Enumerable.Range(1, Owners).Select(n => Ann + n).ToArray();
        foreach (var id in owners)
        {
            // The pet attributes make each player bring a cat of its own, of kind 1, whose row was
            // added above. The test never creates these cats itself.
            Create(id, [.. RoleAt(0), new(ATTR_FOLLOW_PET_ID, Objects.GetPetId(id)), new(ATTR_PET_PROTOID, 1),
                new(ATTR_PET_FOLLOW_CLOTH, 0L), new(ATTR_PET_FOLLOW_BONE, 0L)]);
        }

        Deliver(CrowdWalking(owners, after: 0, From - 2));
        Seconds(1);
        Deliver(CrowdWalking(owners, after: 1500, From));
        Seconds(3);
        var cats = owners.Select(id => Assert.IsAssignableFrom<WorldPlayerCreature>(Objects.getObjectInWorld(id)).GetPetCreature()).ToList();
        // A cat still being created would allocate within the measured span and spoil the count.
        Assert.All(cats, cat => Assert.True(cat is { isCreating: false }));

        // Counted from a second into the walk, once the playback has taken up the new snapshots and before the walls.
        Deliver(CrowdWalking(owners, after: WalkMs, To));
        Seconds(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The second already played and these 17 outlast the 16 second walk, so the detour round
        // the walls and the halt both fall inside the count.
        Seconds((WalkMs / 1000f) + 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The rows of owners end up to 2.4 metres before or behind To and the cats stand beside
        // them, hence the wide margin.
        Assert.All(cats, cat => Assert.InRange(cat!.GetLocation().Z, To - 6, To + 6));
    }

    [Fact]
    public void The_cat_leaps_a_link_of_twelve_metres_to_its_owner_in_two_seconds()
    {
        // The far ground spans x from 36 to 44 with its top at height 0, so the link, which ends
        // at 37, lands one metre inside it.
        Box(new(40, -0.5f, 0), new(8, 1, 8), Ground);
        Ground.Get<WalkSurface>()!.Map = new WalkMapBaker().Bake(Ground);
        new SceneObject { Position = new(25, 0, 0) }.Add(new NavLink { End = new SceneObject { Position = new(37, 0, 0) } });
        var cat = Adopt(ischange: false);
        Seconds(0.5f);

        Player.setPosition(new(38, 0, 0));
        var (airborne, leapt) = (0, false);
        for (var frame = 0; frame < 600 && Vector3.Distance(cat.GetLocation(), Player.GetLocation()) > 1.1f; frame++)
        {
            Frames();
            // Counts the frames spent between the ends of the link. Five centimetres are cut off
            // at each side, so that standing on an end is not taken for flight.
            airborne += cat.GetLocation().X is > 25.05f and < 36.95f ? 1 : 0;
            // Remembered across frames, because the action can have moved on by the time the loop
            // ends.
            leapt |= cat.GetAction() == "jump_begin";
        }

        Assert.True(leapt);
        Assert.InRange(airborne * Clock.FixedStep, 1.9f, 2.1f);
        Assert.InRange(Vector3.Distance(cat.GetLocation(), Player.GetLocation()), 0.3f, 1.1f);
    }

    [Fact]
    public void In_water_the_cat_steps_straight_at_one_step_a_tick_and_follows_beside_the_owner()
    {
        var cat = Adopt(ischange: false);
        Seconds(0.5f);
        cat.SetInWater(0.3f);
        Player.setPosition(new(-4, 0, 3));
        Assert.True(cat.GetFollowPos(out var target));
        // In water the place to follow to lies 0.6 metres beside the owner: x is -4 + 0.6 = -3.4.
        AssertNear(new(-3.4f, 0, 3), target, 0.01f);

        cat.procMove(new(5, 0, 0));
        var before = cat.GetLocation();
        Frames();
        // One frame carries the cat 6 / 33, about 0.18 metres.
        Assert.Equal(6f / 33f, Vector3.Distance(before, cat.GetLocation()), 0.01f);
        cat.SetOutWater();

        // The fixture has no row for the ripples.
        ExpectError("10004");
    }

    [Fact]
    public void The_cat_eats_each_meal_for_its_seconds_and_a_new_meal_or_its_end_clears_the_old_one()
    {
        var cat = Adopt(ischange: false);
        Seconds(0.5f);
        TakeSent();

        EventCenterManager.Instance.disPatch(EventCenterType.PET_FEED_SUC, new pet_feed_suc_s2c(new i(1, Fish, 1, 0, [], [], 0)));
        Assert.True(cat.GetIsHadFoodFeeding());
        EventCenterManager.Instance.disPatch(EventCenterType.PET_FEED_SUC, new pet_feed_suc_s2c(new i(1, Fish, 1, 0, [], [], 0)));
        // The second meal ends the first, and that sends one message. TakeSent empties the record,
        // so the one found further down belongs to the end of the second meal.
        Assert.Single(TakeSent().OfType<pet_feed_over_c2s>());

        // Counted from the second meal, the cat still eats after 1 second and is done by 2.2.
        Seconds(1);
        Assert.Equal("act_eat", cat.GetAction());
        Seconds(1.2f);
        Assert.False(cat.GetIsHadFoodFeeding());
        Assert.Single(TakeSent().OfType<pet_feed_over_c2s>());
        Assert.NotEqual("act_eat", cat.GetAction());
    }

    [Fact]
    public void Leaving_one_of_two_areas_of_a_need_keeps_the_need_until_the_last_is_left()
    {
        var cat = Adopt(ischange: false);
        // Both areas serve the type of this quest, so either one is enough to keep the need within
        // reach.
        cat.p_Data.update(ATTR_SELF_PET_QUESTS, new[] { new Ternary<int>(PlayQuest, 0, 0) });
        var (swing, slide) = (Area(), Area());

        cat.OnEnterQuestArea(swing);
        cat.OnEnterQuestArea(slide);
        cat.OnExitQuestArea(swing);
        Assert.True(cat.GetIsInCanDoQuestArea(PlayQuest) && cat.GetIsInQuestArea());
        // With the swing left, the area still occupied is the one the cat goes by.
        Assert.Same(slide, cat.GetPreQuestPos());

        cat.OnExitQuestArea(slide);
        Assert.False(cat.GetIsInCanDoQuestArea(PlayQuest) || cat.GetIsInQuestArea() || cat.GetIsInPreQuestArea());
    }

    [Fact]
    public void A_cat_with_a_need_in_its_area_goes_to_the_spot_and_waits_there()
    {
        var cat = Adopt(ischange: false);
        Seconds(0.5f);
        cat.p_Data.update(ATTR_SELF_PET_QUESTS, new[] { new Ternary<int>(PlayQuest, 0, 0) });
        var area = Area();
        // Arriving at this spot and staying there shows that the need outranks following the
        // owner.
        area.p_actionPrePos!.Position = new(3, 0, 2);

        cat.OnEnterQuestArea(area);
        Seconds(3);

        AssertNear(new(3, 0, 2), cat.GetLocation().WithY(0), 0.15f);
        Assert.False(cat.GetIsInMovingState());
    }

    [Fact]
    public void The_name_plate_shows_the_sign_of_a_need_that_comes_later_and_hides_it_under_bars()
    {
        var cat = Adopt(ischange: false);
        Seconds(0.5f);
        var plate = Global.uiMgr.mainUIHeadLayer.GetBelow<PetHeadUI>()!;
        var sign = plate.Node.Child("node/task");
        Assert.Equal(PetHeadUI.PetHeadUITaskShow.NONE, plate.CurShow);
        Assert.False(sign.Active);

        // The plate hears of the change through the attribute itself: it switches with no frame
        // played in between.
        cat.p_Data.update(ATTR_SELF_PET_QUESTS, new[] { new Ternary<int>(PlayQuest, 0, 0) });
        Assert.Equal(PetHeadUI.PetHeadUITaskShow.SHOW_CUR, plate.CurShow);
        Assert.True(sign.Active && sign.Child("hidegoing").Active);
        // Left alone, the sign goes away by itself within 3.2 seconds.
        Seconds(3.2f);
        Assert.False(sign.Active);

        // Starting the quest makes the cat busy with it, and one progress bar takes the place of
        // the sign.
        EventCenterManager.Instance.disPatch(EventCenterType.QUEST_START, PlayQuest);
        Assert.True(cat.GetIsDoingQuestId(PlayQuest));
        Assert.False(sign.Child("hidegoing").Active);
        Assert.Single(plate.Node.Child("node/questnode").Children, bar => bar.Active);
    }

    [Fact]
    public void The_name_plate_of_a_cat_behind_its_owner_stands_aside_or_gives_way_rather_than_float_over_the_owners_head()
    {
        var cat = Adopt(ischange: false);
        var camera = Global.cameraMgr.GetWorldCamera();
        (camera.Node.Position, camera.Node.Euler) = (new Vector3(0, 1.5f, -6), Vector3.Zero);
        var plate = Global.uiMgr.mainUIHeadLayer.GetBelow<PetHeadUI>()!.Node;
        var name = plate.Child<Label>("node/infonode/nameLb");
        var head = Global.worldObjectMgr.MainPlayer!.p_Model!.p_HeadTop!;
        // Stands for the head as a line on the screen, from its top to half a metre below.
        var (top, chin) = (Flat(camera.WorldToScreen(head.Position)), Flat(camera.WorldToScreen(head.Position - (Vector3.UnitY * 0.5f))));
        // The places are 2.5 metres to the side, then each half metre from z -4 to 4 except 0,
        // where the owner stands, and the side once more.
        foreach (var place in (Vector3[])[new(2.5f, 0, 0), .. Enumerable.Range(-8, 17).Where(step => step != 0).Select(step => new Vector3(0, 0, step * 0.5f)), new(2.5f, 0, 0)])
        {
            for (var frame = 0; frame < 12; frame++)
            {
                // Set anew each frame, since the cat would otherwise walk back towards its owner.
                cat.setPosition(place);
                Frames();
            }

            // Measures the printed text rather than the label's whole box, so an empty margin over
            // the head does not count as covering it.
            var (printed, middle) = (name.PrintedSize, name.Rect.Center);
            var (a, b) = (PointerCamera.ToScreen(name.Node.ToWorldPoint(new Vector3(middle - (printed / 2), 0))), PointerCamera.ToScreen(name.Node.ToWorldPoint(new Vector3(middle + (printed / 2), 0))));
            var box = Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
            // A hidden plate passes. A visible one must lie wholly to the left, right, above or
            // below the head's line, and taking the larger and smaller y keeps that true whichever
            // way the screen's axis runs.
            Assert.True(plate.Get<Widget>()!.Alpha == 0 || box.Max.X < top.X || box.X > top.X || box.Y > MathF.Max(top.Y, chin.Y) || box.Max.Y < MathF.Min(top.Y, chin.Y),
                $"The cat's plate lies over its owner's head with the cat at {place}");
        }

        // Beside him again, a plate that gave way to him shows once it has stood clear for a moment.
        for (var frame = 0; frame < 40; frame++)
        {
            cat.setPosition(new Vector3(2.5f, 0, 0));
            Frames();
        }

        Assert.Equal(1, plate.Get<Widget>()!.Alpha);
        static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
    }

    [Fact]
    public void A_cat_with_seven_skills_shows_six_on_the_first_page_and_one_on_the_second()
    {
        AddSkillMenu();
        TestTables.Add(new pet_protoItem { id = "1", modelId = Bear, all_skills = [1, 2, 3, 4, 5, 6, 7] });
        for (var skill = 1; skill <= 7; skill++)
            TestTables.Add(new skill_protoItem { id = $"{skill}", icon = $"skill_{skill}", action_name = "wave" });
        // The one learned skill comes ahead of the others: slot 1 shows the icon of skill 5, and
        // slot 2 the sign for a skill not yet learned.
        var cat = Adopt(ischange: false, learned: [5]);
        Seconds(0.5f);

        cat.TriggerCreateSkillHead();
        Settle();
        var menu = Global.uiMgr.mainUILayer.GetBelow<PetSkillHeadUI>()!;
        var node = menu.Node.Child("node");
        Assert.Equal((1, 2), (menu.CurPage, menu.GetMaxPage()));
        Assert.Equal("skill_5", node.Child<Sprite>("pos_1/skillBtn/iconsp").Image);
        Assert.Equal("icon_weizhi", node.Child<Sprite>("pos_2/skillBtn/iconsp").Image);
        // An arrow is shown only where there is a page to turn to, so the first page has just the
        // right one and the last just the left.
        Assert.False(node.Child("pagenode/leftPage").Active);
        Assert.True(node.Child("pagenode/rightPage").Active);

        Pointer.Click(node.Child("pagenode/rightPage"));
        Assert.Equal(2, menu.CurPage);
        Assert.Equal([true, false, false, false, false, false], Enumerable.Range(1, 6).Select(slot => node.Child($"pos_{slot}").Active));
        Assert.True(node.Child("pagenode/leftPage").Active && !node.Child("pagenode/rightPage").Active);
    }

    private static void AddSkillMenu()
    {
        var slots = Enumerable.Range(1, 6).Select(slot => $"node/pos_{slot}/skillBtn/iconsp").ToArray();
        var names = Enumerable.Range(1, 6).Select(slot => $"node/pos_{slot}/nameLb").ToArray();
        // The template starts as bare nodes at these paths, so the sprites and labels that the
        // menu fills have to be added below.
        var menu = TestAssets.AddTemplate("Prefabs/UI/Head/PetSkillHead.prefab",
            [.. slots, .. names, "node/backBtn", "node/pagenode/leftPage", "node/pagenode/rightPage"]);
        foreach (var slot in slots)
            menu.Child(slot).Add<Sprite>();
        foreach (var name in names)
            menu.Child(name).Add<Label>();
    }

    /// <summary>
    /// The node itself stays at the origin; center only shifts the collider away from it.
    /// </summary>
    private static SceneObject Trigger(Vector3 center, Vector3 size) =>
        new SceneObject("Trigger").Add(new BoxCollider { Center = center, Size = size, IsTrigger = true }).Node;

    /// <summary>A frame of the link that tells of a crowd walking on in rows of ten, to be there after so many milliseconds.</summary>
    private static byte[] CrowdWalking(long[] crowd, long after, float z) => OnTheLink(new role_move_heartbeat_s2c(0, [
        .. crowd.Select((id, n) => new role_time_statu(ServerDataTimeManager.Instance.P_ServerTime + after, id,
            new((int)(((n % 10 * 1.2f) - 5.4f) * 1000), 0, (int)((z + (n / 10 * 1.2f) - 2.4f) * 1000), 0, 2000,
                (ushort)CreatureSynActionType.MOVE, (byte)WorldObjectStatuSynManager.BLEND)))]));

    /// <summary>
    /// Degrees from +Z towards +X, between -180 and 180: an offset of (1, 0, 0) gives 90.
    /// </summary>
    private static float Bearing(Vector3 offset) => MathF.Atan2(offset.X, offset.Z) * Maths.ToDegrees;

    /// <summary>
    /// Has no collider, so the tests themselves tell the cat when it enters or leaves. The spot is
    /// a separate node that a test can move.
    /// </summary>
    private static BuildingInteractive Area()
    {
        var area = new SceneObject("Area").Add<BuildingInteractive>();
        area.p_questtype = (BuildingInteractive.PetQuestType)Play;
        area.p_actionPrePos = new SceneObject("Spot");
        return area;
    }

    /// <summary>
    /// The skills go into the data before the creature is made from it. With ischange true the cat
    /// first circles its owner; with false it follows straight away.
    /// </summary>
    private static WorldMainPetCreature Adopt(bool ischange, int[]? learned = null)
    {
        var data = PetData(CatId);
        data.init(ATTR_SELF_PET_SKILLS, learned ?? []);
        var cat = (WorldMainPetCreature)Objects.createObjectWithType(data, WorldCreatureType.MAIN_PET)!;
        cat.SetFollowTarget(Player, ischange);
        Settle();
        return cat;
    }

    /// <summary>
    /// Holds the keys that tests update later, because BaseData refuses to update a key it was
    /// never given. The value types count as well: the holder's id is a long, and the age group is
    /// a byte whose row 1 the constructor adds.
    /// </summary>
    private static BaseData PetData(long id)
    {
        var data = new BaseData();
        data.init(ATTR_ID, id);
        data.init(ATTR_MAIN_MODEL, Bear);
        data.init(ATTR_NAME, "Tom");
        data.init(ATTR_SELF_AGE_GROUP, (byte)1);
        data.init(ATTR_SELF_GROW_VALUE, 0);
        data.init(ATTR_BEHOLD_ID, 0L);
        data.init(ATTR_SELF_PET_QUESTS, Array.Empty<Ternary<int>>());
        data.init(ATTR_PROTOID, 1);
        return data;
    }

    /// <summary>
    /// Naming a deep path also yields the nodes above it, which is how the tests can reach
    /// node/task and node/questnode. The components are added to the template, so each plate made
    /// from it has them.
    /// </summary>
    private static void AddPlate()
    {
        var plate = TestAssets.AddTemplate("Prefabs/UI/Head/PetHead.prefab",
            "node/infonode/nameLb", "node/infonode/age/ageLb", "node/infonode/age/barbgsp", "node/task/hidegoing/tasksp",
            "node/questnode/questcell/taskLb", "node/questnode/questcell/barbgsp", "node/chooseBtn");
        foreach (var label in new[] { "node/infonode/nameLb", "node/infonode/age/ageLb", "node/questnode/questcell/taskLb" })
            plate.Child(label).Add<Label>();
        foreach (var bar in new[] { "node/infonode/age/barbgsp", "node/questnode/questcell/barbgsp" })
            plate.Child(bar).Add<ProgressBar>();
        plate.Child("node/task/hidegoing/tasksp").Add<Sprite>();
        plate.Child("node/chooseBtn").Add<Button>();
    }
}
