/*
 * Plays the garden beds of a house through the running game: tapping, sowing, watering, unlocking,
 * helping, nibbling and harvesting. A test goes to the player's own house, turns plot positions
 * into street positions with OnPlot, presses the bed's button and then waits for the window or the
 * data that should follow. The state of a bed is read from two places, plantMgr for the player's
 * own beds and the house data for what the street shows. Journeys for two players run both games
 * at once and keep them in step with named signals, so the order of Signal and WaitForSignal must
 * match on both sides. Several tests compare screen boxes of texts and pictures to find what
 * covers what.
 */
using System.Globalization;
using System.Numerics;
using kq_net;
using Purrlieu.Engine;
using Purrlieu.Engine.UI;
using Module;
using static EventCenterDefine;
using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>A garden worked through its plots' buttons: opened, sown, watered, helped along and nibbled by a neighbour, harvested.</summary>
public class GardenJourneys
{
    /// <summary>
    /// Numbers of beds on a plot. Bed 1 can be sown at once, while bed 3 has to be unlocked first.
    /// </summary>
    private const byte Sown = 1, Closed = 3;
    /// <summary>
    /// Carrot is the item's prototype and Food the type under which the ItemManager lists it; Crops
    /// needs both.
    /// </summary>
    private const int Carrot = 200001, Food = 2;

    // Half a bed's side, and how far the middle of a body keeps from a rim it stands against, in metres.
    private const float BedHalf = 0.65f, BodyRadius = 0.3f, Margin = 0.05f;

    private static SceneObject Layer => UIManager.Instance.msgLayer;

    /// <summary>
    /// Adds up the counts of all matching entries, so stacks of 3 and 2 give 5, and owning none
    /// gives 0. Callers compare two readings and do not rely on a fixed number.
    /// </summary>
    private static int Crops() => ItemManager.Instance.getItemListByType(Food)
        .Where(item => item.getValueInt32(ItemAttrKey.ITEM_ATTR_PROTO) == Carrot).Sum(item => item.getValueInt32(ItemAttrKey.ITEM_ATTR_COUNT));

    [Fact]
    public Task The_word_that_a_crop_is_watered_stands_in_the_watering_window_clear_of_its_drop_and_bar() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var mine = game.ToOwnHouse();
        game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(Sown)));
        game.Click(game.PlotButton());
        var chooser = game.WaitForWindow(ITEM_CHOOSEUSE_WND);
        // Takes the first seed that is showing. The wait covers cells that come after the window
        // has opened, and inactive cells are passed over because they cannot be clicked.
        game.Click(game.WaitFor(() => chooser.GetAllBelow<BaseItemCell>().FirstOrDefault(cell => cell.Node.ActiveInTree))!.Node);
        // The sowing has to reach both plantMgr and the house data before the next press, which is
        // expected to open the watering window and not the seeds again.
        var plot = game.WaitFor(() => Global.plantMgr.GetGridVo(Sown));
        game.WaitFor(() => mine.GetHouseData().GetPlantingGrid(Sown) != null);
        game.Click(game.PlotButton());
        var window = game.WaitForWindow(PLANT_WATER_WND);
        game.WaitFor(() => !game.SeesText("Sown! Now give it time to grow."));

        // Over its whole flight the word keeps off the drop over the crop's name and the bar of its growth.
        game.Click(PLANT_WATER_WND, "videoBtn");
        const string Watered = "Watered. It will ripen sooner.";
        game.WaitFor(() => game.SeesText(Watered));
        var pictures = window.GetAllBelow<Sprite>().Where(picture => picture.Node.Name is "drop" or "lefttimebar" && picture.Node.ActiveInTree)
            .Select(picture => picture.Node).ToList();
        // With a picture missing, the overlap check below would pass without having looked at it.
        Assert.Equal(2, pictures.Count);
        var paper = Game.ScreenBox(window.GetAllBelow<Sprite>().Single(sprite => sprite.Image == "panel" && sprite.Node.ActiveInTree).Node);
        var (over, shot, outside) = (new HashSet<string>(), false, 0f);
        // Steps one frame at a time, as the word moves and may cover something only for a moment.
        // It ends when the word goes, or after 120 frames if it stays.
        for (var frame = 0; frame < 120 && game.SeesText(Watered); frame++)
        {
            game.Frames(1);
            var word = Layer.GetAllBelow<Label>().FirstOrDefault(label => label.Text == Watered && label.Node.ActiveInTree);
            if (word == null)
                continue;

            // The pill behind the word, which the tip stretches round it.
            var box = Game.ScreenBox(word.Node.Parent!.Parent!.Child("bg"));
            // Frame 10 is the eleventh step, so the word has had time to appear. The shot also
            // proves that it lasted that long, which the check after the loop relies on.
            if (!shot && frame >= 10)
            {
                game.Screenshot("garden-watered-word");
                shot = true;
            }

            over.UnionWith(pictures.Where(picture => Game.ScreenBox(picture).Overlaps(box)).Select(picture => picture.Name));
            // The largest overhang past any of the four edges. A word starting at 90 on paper
            // starting at 100 gives 10; one wholly inside gives negative numbers, and the result
            // stays at 0.
            outside = MathF.Max(outside, new[] { paper.X - box.X, box.Max.X - paper.Max.X, paper.Y - box.Y, box.Max.Y - paper.Max.Y }.Max());
        }

        Assert.True(shot, "The word that the crop is watered went too soon for a look");
        Assert.True(over.Count == 0, $"The word that the crop is watered lay over the window's {string.Join(", ", over)}");

        // It is the window's own word, under its title, and does not hang over the window's edge.
        Assert.True(outside <= 0, $"The word that the crop is watered reached {outside} pixels out of the window");
    });

    [Fact]
    public Task A_tap_on_a_bed_from_the_path_to_the_door_walks_the_player_up_beside_it_and_offers_the_seeds() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var mine = game.ToOwnHouse();
        game.WaitFor(() => mine.IsFinishedLoad, "the own house to stand");
        // Starts well away from the bed, so that the tap itself has to bring the player up to it.
        game.WalkTo(game.OnPlot(mine, new Vector3(-3.3f, 0, 2)));
        game.Play(1);
        game.Screenshot("garden-tap-from-path");

        // The middle of the bed's earth, as drawn: from the path it shows low on the left, over the stick's area.
        var bed = game.OnPlot(mine, StreetSteps.Bed(Sown));
        game.Click(game.PointOf(bed + new Vector3(0, 0.15f, 0)));
        var chooser = game.WaitForWindow(ITEM_CHOOSEUSE_WND);
        game.Play(0.5);
        game.Screenshot("garden-tap-from-path-seeds");

        // He stands beside the bed, not on it, and faces it.
        var slot = Global.housecityMgr.GetBuildingPos(mine.GetHouseIndex())!;
        // Measured in the plot's own coordinates, where the bed's sides run along the axes however
        // the house is turned on the street.
        var (stood, middle) = (slot.ToLocalPoint(game.Me.GetLocation()), StreetSteps.Bed(Sown));
        // How far he is outside the bed's square along each axis, 0 within its width. At 0.2 m
        // sideways and 1.05 m in front of the middle this gives 0 and 0.4, so he is 0.4 m from the
        // rim.
        var (outX, outZ) = (MathF.Max(MathF.Abs(stood.X - middle.X) - BedHalf, 0), MathF.Max(MathF.Abs(stood.Z - middle.Z) - BedHalf, 0));
        // The body may come 0.05 m nearer than its radius, so more than 0.25 m is asked. Standing
        // on the bed gives 0 and fails.
        Assert.True(MathF.Sqrt(outX * outX + outZ * outZ) > BodyRadius - Margin, $"The player stood at {stood}, on the bed at {middle}.");
        // The other bound: without it a player who never moved from the path would pass the check
        // above.
        Assert.True(Vector3.Distance(stood, middle) < 1.4f, $"The player at {stood} never came up to the bed at {middle}.");

        game.Click(game.WaitFor(() => chooser.GetAllBelow<BaseItemCell>().FirstOrDefault(cell => cell.Node.ActiveInTree))!.Node);
        game.WaitFor(() => mine.GetHouseData().GetPlantingGrid(Sown) != null, "the bed to be sown");
        game.Play(1);
        game.Screenshot("garden-tap-from-path-sown");
        // Measured again, because choosing the seed and sowing must not move him onto the bed
        // either.
        stood = slot.ToLocalPoint(game.Me.GetLocation());
        (outX, outZ) = (MathF.Max(MathF.Abs(stood.X - middle.X) - BedHalf, 0), MathF.Max(MathF.Abs(stood.Z - middle.Z) - BedHalf, 0));
        Assert.True(MathF.Sqrt(outX * outX + outZ * outZ) > BodyRadius - Margin, $"The player stood at {stood} as the bed was sown, on the bed at {middle}.");
    });

    [Fact]
    public Task A_bed_whose_crop_changes_while_it_is_being_laid_out_again_still_offers_its_button() => Journey.Run(Start.InTown, game =>
    {
        // Tower is a kind of house and Ripe a state of a crop. Both happen to equal Closed, which
        // is a bed, so they must not be exchanged for one another.
        const int Tower = 3;
        const byte Ripe = 3;
        var mine = game.ToOwnHouse();
        // Kept from before the change, to tell later when the other kind has come and when the own
        // one is back.
        var kind = mine.GetLoadedModelResId();
        game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(Sown)));
        game.Click(game.PlotButton());
        var chooser = game.WaitForWindow(ITEM_CHOOSEUSE_WND);
        game.Click(game.WaitFor(() => chooser.GetAllBelow<BaseItemCell>().FirstOrDefault(cell => cell.Node.ActiveInTree))!.Node);
        var crop = game.WaitFor(() => mine.GetHouseData().GetPlantingGrid(Sown))!;
        game.WalkTo(game.OnPlot(mine, new Vector3(-3.3f, 0, 4.8f)));

        // The house window shows a house of another kind on the plot while it is chosen and the own one once it closes,
        // and the beds are laid out anew each time. The street hears of the crop ripening just then, before its model has come.
        EventCenterManager.Instance.disPatch(EventCenterType.HOUSE_EDITOR_CHANGE, new HouseVo(new house(0, Tower, "", [])));
        // This wait must come before the second event. Otherwise the next one could be met by the
        // own model that had not yet been taken away.
        game.WaitFor(() => mine.GetLoadedModelResId() != kind && mine.IsFinishedLoad, "the other kind to stand");
        EventCenterManager.Instance.disPatch(EventCenterType.HOUSE_EDITOR_CHANGE);
        game.WaitFor(() => mine.GetLoadedModelResId() == kind && mine.IsFinishedLoad, "the own kind to stand again");
        // The message goes straight to its handler, which lets the test choose its moment. It
        // keeps the crop's id and changes just its state.
        Global.houseMgr.recv_house_update_pg_outer_s2c(new house_update_pg_outer_s2c(mine.GetHouseIndex(), new planting_grid_outer(Sown, crop.p_id, Ripe)));

        game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(Sown)));
        game.Screenshot("garden-ripened-while-laid-out");
        Assert.True(game.PlotButton().ActiveInTree);
    });

    [Fact]
    public Task A_crop_is_sown_watered_helped_and_nibbled_next_door_and_its_harvest_names_the_neighbour() => Journey.Direct(Start.InTown, async stage =>
    {
        // The two games meet at four signals: "sown" from ann, "helped" from bob, "ripe" from ann
        // and "stolen" from bob. Each side waits for the other's before its next step, so a signal
        // left out would leave the other waiting.
        await Task.WhenAll(
            stage.Play("ann", game =>
            {
                var garden = Global.plantMgr;
                var mine = game.ToOwnHouse();
                game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(Closed)));
                game.Click(game.PlotButton());
                game.WaitForWindow(PLANT_UNLOCK_WND);
                game.Screenshot("garden-unlock");
                game.Click(PLANT_UNLOCK_WND, "videoBtn");
                game.WaitUntilGone(PLANT_UNLOCK_WND);
                Assert.True(garden.GetIsUnLock(Closed));

                game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(Sown)));
                game.Click(game.PlotButton());
                var chooser = game.WaitForWindow(ITEM_CHOOSEUSE_WND);
                game.Click(game.WaitFor(() => chooser.GetAllBelow<BaseItemCell>().FirstOrDefault(cell => cell.Node.ActiveInTree))!.Node);
                var plot = game.WaitFor(() => garden.GetGridVo(Sown));
                game.WaitFor(() => mine.GetHouseData().GetPlantingGrid(Sown) != null);

                game.Click(game.PlotButton());
                game.WaitForWindow(PLANT_WATER_WND);
                // Read before the watering. Time runs on between the two readings, so a smaller
                // number alone would prove nothing; more than 30 seconds must have come off.
                var left = plot.GetLeftTime();
                game.WaitFor(() => !game.SeesText("Sown! Now give it time to grow."));
                game.Screenshot("garden-water");
                game.Click(PLANT_WATER_WND, "videoBtn");
                game.WaitFor(() => plot.GetHadWaterTimes() == 1);
                Assert.True(plot.GetLeftTime() < left - 30);
                game.Click(PLANT_WATER_WND, "BaseWndBagSmallNode/shownode/closeBtn");
                game.WaitUntilGone(PLANT_WATER_WND);
                game.Screenshot("garden-sown");
                // Clears the place before the bed, where bob walks next.
                game.WalkTo(game.OnPlot(mine, new(-3.3f, 0, 3.4f)));
                // The signal carries ann's role id, by which bob finds her house. Both sides use
                // the invariant culture, so the number reads the same on any machine.
                game.Signal("sown", Global.mainCharMgr.getAttrValueInt64(AttrKeyDefine.ATTR_ID).ToString(CultureInfo.InvariantCulture));

                game.WaitForSignal("helped");
                // Goes one second past the end of growth: with 600 seconds left it skips 601. This
                // has to follow "helped", as a ripe crop is there to be nibbled and no longer to
                // be helped along.
                game.Skip(TimeSpan.FromSeconds(plot.GetLeftTime() + 1));
                game.WaitFor(() => plot.GetIsRipe());
                game.Signal("ripe");
                game.WaitForSignal("stolen");

                // Ann harvests only after "stolen", since the harvest empties the bed and bob
                // would find nothing to take.
                game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(Sown)));
                game.Click(game.PlotButton());
                game.WaitForWindow(PLANT_HARVEST_WND);
                // The names may be filled in after the window opens, so both are waited for and
                // not read once.
                game.WaitFor(() => game.Text(PLANT_HARVEST_WND, "info/helpnameLb").Contains("bob")
                    && game.Text(PLANT_HARVEST_WND, "info/stealnameLb").Contains("bob"));
                game.Play(0.5);
                game.Screenshot("garden-harvest");
                game.Click(PLANT_HARVEST_WND, "getBtn");
                game.WaitUntilGone(PLANT_HARVEST_WND);
                game.WaitFor(() => garden.GetGridVo(Sown) == null);
            }),
            stage.Play("bob", game =>
            {
                var ann = long.Parse(game.WaitForSignal("sown"), CultureInfo.InvariantCulture);
                game.ToOwnHouse();
                var house = game.WaitFor(() => Global.housecityMgr.GetHouseBuilding(Global.houseMgr.GetHouseByRoleId(ann)!.p_index));
                game.WalkTo(game.OnPlot(house, StreetSteps.BeforeBed(Sown)));
                game.Click(game.PlotButton());
                game.WaitForText("You helped your neighbour's crop along.");
                game.Screenshot("garden-helped-next-door");
                game.Signal("helped");

                game.WaitForSignal("ripe");
                // Ann's signal tells that her game has seen the crop ripen. Bob's copy of the
                // house must show it too before his press can take a carrot.
                game.WaitFor(() => house.GetHouseData().GetPlantingGrid(Sown)?.GetIsRape() == true);
                var crops = Crops();
                game.Click(game.PlotButton());
                game.WaitFor(() => Crops() > crops, "a carrot taken from next door");
                game.WaitFor(() => Global.popWndMgr.Find<BoxSuccessWnd>()?.IsSettled == true);
                game.Click(new Vector2(120, 650));
                game.WaitUntilGone(BOX_REWARD_SUCCESS_WND);
                // Bob leaves the bed's front before he signals, as ann then walks to it.
                game.WalkTo(game.OnPlot(house, new(3.1f, 0, 6.3f)));
                game.Signal("stolen");
            }));
    });

    [Fact]
    public Task A_neighbour_who_waits_at_an_empty_bed_is_offered_its_button_as_soon_as_the_crop_is_sown_there() => Journey.Direct(Start.InTown.AtLowQuality(), async stage =>
    {
        await Task.WhenAll(
            stage.Play("ann", game =>
            {
                var mine = game.ToOwnHouse();
                // Sent before anything is sown, so that bob can already be standing at the bed
                // while it is empty.
                game.Signal("home", Global.mainCharMgr.getAttrValueInt64(AttrKeyDefine.ATTR_ID).ToString(CultureInfo.InvariantCulture));
                game.WaitForSignal("waiting");
                game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(Sown)));
                game.Click(game.PlotButton());
                var chooser = game.WaitForWindow(ITEM_CHOOSEUSE_WND);
                game.Click(game.WaitFor(() => chooser.GetAllBelow<BaseItemCell>().FirstOrDefault(cell => cell.Node.ActiveInTree))!.Node);
                game.WaitFor(() => mine.GetHouseData().GetPlantingGrid(Sown) != null, "the bed to be sown");
                game.WaitForSignal("helped");
            }),
            stage.Play("bob", game =>
            {
                var ann = long.Parse(game.WaitForSignal("home"), CultureInfo.InvariantCulture);
                game.ToOwnHouse();
                // Gives null both while the house is not yet known and while its building is not
                // there, and the wait tries again on null.
                var house = game.WaitFor(() => Global.houseMgr.GetHouseByRoleId(ann) is { } next ? Global.housecityMgr.GetHouseBuilding(next.p_index) : null);
                game.WaitFor(() => house.IsFinishedLoad, "the house next door to stand");

                // He waits beside the bed, on the path's side, leaving her its front.
                game.WalkTo(game.OnPlot(house, StreetSteps.Bed(Sown) - new Vector3(0.98f, 0, 0)));
                game.Play(0.5);
                game.Signal("waiting");

                // Her sowing comes to him as he stands at the bed: its name shows, and with it the button to help it along.
                game.WaitFor(() => house.GetHouseData().GetPlantingGrid(Sown) != null, "the sowing next door to come");
                game.Play(1);
                game.Screenshot("garden-sown-while-the-neighbour-waits");
                // The head over a bed holds the crop's name as well, so finding it is not enough;
                // its action node must be showing too.
                Assert.True(UIManager.Instance.mainUILayer.Child("MainUIHeadLayer").Children.Any(
                    head => head.Name == "HouseSelfPlantingHead" && head.Find("node/actionnode") is { ActiveInTree: true }),
                    "The bed sown while the neighbour stood at it showed its crop's name but no button.");
                game.Click(game.PlotButton());
                game.WaitForText("You helped your neighbour's crop along.");
                game.Signal("helped");
            }));
    });

    /// <summary>
    /// A walk ends once it is within its stopping distance of where it was going, and on a busy machine farther short still:
    /// a player who comes to a stop a stride short of the spot before a bed, on the lawn, is offered the bed's button.
    /// </summary>
    [Fact]
    public Task A_bed_offers_its_button_to_one_whose_walk_up_to_it_stopped_short_of_its_spot() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        // In metres: how far short of the spot the walk stopped.
        const float Short = 0.2f;
        var mine = game.ToOwnHouse();
        game.WaitFor(() => mine.IsFinishedLoad, "the own house to stand");
        game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(Sown) + new Vector3(0, 0, 1.5f)));
        var (at, bed) = (game.OnPlot(mine, StreetSteps.BeforeBed(Sown) + new Vector3(0, 0, Short)), game.OnPlot(mine, StreetSteps.Bed(Sown)));
        // Set down on the exact spot, because where a walk ends varies. The angle is measured from
        // the Z axis towards X: a bed straight along Z gives 0 degrees, one along X gives 90.
        game.Me.SetPositionAndRotation(at, float.RadiansToDegrees(MathF.Atan2(bed.X - at.X, bed.Z - at.Z)));
        game.Play(1);
        game.Screenshot("garden-stopped-short-of-a-bed");
        Assert.True(UIManager.Instance.mainUILayer.Child("MainUIHeadLayer").Children.Any(
            head => head.Name == "HouseSelfPlantingHead" && head.Find("node/actionnode") is { ActiveInTree: true }),
            $"The bed {Vector3.Distance(at, bed):0.00} m off offered no button.");
    });

    [Fact]
    public Task The_buttons_of_a_bed_lie_over_no_text_of_the_bed_beside_it() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var mine = game.ToOwnHouse();
        game.WaitFor(() => mine.IsFinishedLoad, "the own house to stand");
        foreach (var bed in (int[])[1, 2])
        {
            game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(bed)));
            game.Click(game.PointOf(game.OnPlot(mine, StreetSteps.Bed(bed)) + new Vector3(0, 0.15f, 0)));
            var chooser = game.WaitForWindow(ITEM_CHOOSEUSE_WND);
            game.Click(game.WaitFor(() => chooser.GetAllBelow<BaseItemCell>().FirstOrDefault(cell => cell.Node.ActiveInTree))!.Node);
            // The first bed must be sown before he walks on, or the two crops would not both be
            // there to compare.
            game.WaitFor(() => mine.GetHouseData().GetPlantingGrid((byte)bed) != null, "the bed to be sown");
        }

        // From before the second bed the two show side by side, each with its time and buttons.
        game.WaitFor(() => !game.SeesText("Sown! Now give it time to grow."));
        game.Play(1);
        game.Screenshot("garden-beds-side-by-side");
        foreach (var button in (string[])["icon_trash", "icon_water"])
            Assert.Empty(game.TextsOnPicture(button));
    });

    [Fact]
    public Task The_cats_menu_opened_among_the_beds_lies_over_no_crops_name() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var mine = game.ToOwnHouse();
        game.WaitFor(() => mine.IsFinishedLoad, "the own house to stand");
        game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(Sown)));
        game.Click(game.PointOf(game.OnPlot(mine, StreetSteps.Bed(Sown)) + new Vector3(0, 0.15f, 0)));
        var chooser = game.WaitForWindow(ITEM_CHOOSEUSE_WND);
        game.Click(game.WaitFor(() => chooser.GetAllBelow<BaseItemCell>().FirstOrDefault(cell => cell.Node.ActiveInTree))!.Node);
        game.WaitFor(() => mine.GetHouseData().GetPlantingGrid(Sown) != null, "the bed to be sown");

        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(AttrKeyDefine.ATTR_ID));
        var cat = game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
        game.WalkTo(game.OnPlot(mine, StreetSteps.BeforeBed(2)));
        // Both must stand still, as the names and the menu are measured on the screen one after
        // the other.
        game.WaitFor(() => !cat.GetIsInMovingState() && !game.Me.GetIsInMovingState(), "the cat to settle");
        game.Play(1);

        var menu = game.WaitFor(() =>
        {
            // Looks before it clicks, so an open menu is not clicked again. Otherwise it clicks
            // the cat, gives the menu half a second and returns null for another try.
            if (Global.uiMgr.mainUILayer.GetBelow<PetActionHeadUI>() is { Node.ActiveInTree: true } open)
                return open.Node;
            cat.OnBeClick();
            game.Play(0.5);
            return null;
        }, "the cat's menu");
        game.Play(1);
        game.Screenshot("crop-labels-cat-buttons");

        // Keeps the labels that can really be read: live, more than half opaque and not blank. The
        // check for an empty list matters, since with no names nothing could be covered.
        var names = Global.uiMgr.mainUIHeadLayer.Children.Where(head => head.Name == "HouseSelfPlantingHead")
            .SelectMany(head => head.GetAllBelow<Label>()).Where(label => label is { IsLive: true, FinalAlpha: > 0.5f } && label.Text.Length > 0).ToList();
        // Labels and sprites are what the menu draws, so its other widgets are left out; an empty
        // area of the menu over a name does not count.
        var shown = menu.GetAllBelow<Widget>().Where(widget => widget is Label or Sprite && widget is { IsLive: true, FinalAlpha: > 0.5f }).Select(widget => Game.ScreenBox(widget.Node)).ToList();
        Assert.NotEmpty(names);
        var covered = names.Where(name => shown.Any(box => box.Overlaps(NamePlateJourneys.TextBox(name)))).Select(name => name.Text).ToList();
        Assert.True(covered.Count == 0, $"The cat's menu lies over {string.Join(", ", covered)}");
    });
}
