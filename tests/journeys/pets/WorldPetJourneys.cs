/*
 * Plays the player's own cat and the residents' cats in a running town, and checks where they
 * stand, what state they are in and what the screen shows. A journey with the player's cat asks
 * the pet manager to let the first pet follow, waits until the creature is built, and lets its
 * opening laps end before it clicks, walks or measures. The two journeys with residents send no
 * such request and take the cats from the other players instead. Within a journey each step starts
 * from the state the last one left, so the waits between them keep the order.
 */
using System.Numerics;
using Module;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>The cat in town: it follows, runs its laps, swims, fetches, eats and is carried.</summary>
public class WorldPetJourneys
{
    private const int Disc = 300001;
    private const int FoodType = 1;

    /// <summary>
    /// Height is zero here, so the cat's location is flattened with WithY(0) before it is compared;
    /// otherwise the height of the ground would count as distance.
    /// </summary>
    private static readonly Vector3 PlaySpot = new(32.6f, 0, -0.8f);

    /// <summary>
    /// Read anew at each use, so a GetBelow on it tells which menus are open at that moment; null
    /// means the menu is closed.
    /// </summary>
    private static SceneObject Layer => Global.uiMgr.mainUILayer;

    [Fact]
    public Task The_cats_name_plate_stands_over_the_cat_in_a_narrow_column() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var id = Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID);
        Global.petMgr.send_pet_follow_c2s(id);
        // The pattern gives null while there is no cat or it is still being created, which keeps
        // the wait going. The cast fails the journey if the player's cat is of another class.
        var cat = (WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
        // The laps must be over and the cat at rest, or the plate would move while its parts are
        // being measured.
        game.WaitFor(() => !cat.GetIsInFirstChangeFollow() && !cat.GetIsInMovingState());
        var plate = game.WaitFor(() => cat.GetPetHead()?.GetChooseWidget()?.Node.Parent);
        game.Play(0.5);
        game.Screenshot("pet-plate");

        var head = game.PointOf(cat.p_Model!.p_HeadTop!.Position);
        var parts = new[] { "infonode/nameLb", "infonode/age/ageLb", "infonode/age/barbgsp" }
            .Select(path => (Path: path, Box: Game.ScreenBox(plate.Find(path)!))).ToList();
        // Put together before the check, so that a failure over one part still tells where the
        // others and the head were.
        var said = string.Join(", ", parts.Select(part => $"{part.Path} {part.Box}")) + $" over the head at {head}";
        // Beside its owner, a part that stood out to one side lay over the owner's back. The plate stands whole in one column,
        // over the cat's head or, where that would lie over its owner's body, stepped aside as a whole.
        var middle = parts[0].Box.Center.X;
        // The name is the measure for the other parts: with its centre at 400, a part centred at
        // 407 passes and one at 408 fails. Only sideways offset counts, so the plate may stand
        // aside of the head.
        Assert.All(parts, part => Assert.True(MathF.Abs(part.Box.Center.X - middle) < 8, $"Off centre: {said}"));
    });

    [Fact]
    public Task A_chosen_cat_runs_two_laps_trails_the_player_swims_after_them_and_fetches_the_disc() => Journey.Run(Start.InTown, game =>
    {
        var id = Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID);
        Global.petMgr.send_pet_follow_c2s(id);
        var cat = game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
        Assert.IsType<WorldMainPetCreature>(cat);
        // Has to be asked straight after the cat appears, since the state ends with the laps; the
        // wait further down relies on it having been on.
        Assert.True(cat.GetIsInFirstChangeFollow());
        game.Play(0.6);
        game.Screenshot("pet-laps");
        game.WaitFor(() => !cat.GetIsInFirstChangeFollow());
        // The lower bound keeps the cat from ending inside the player, the upper one from ending
        // its laps away from him.
        Assert.InRange(Vector3.Distance(cat.GetLocation(), game.Me.GetLocation()), 0.3f, 2.5f);

        game.WalkTo(new(-23, 0, 6));
        // Nearness alone could be met while the cat is still running up, so it must have stopped
        // as well.
        game.WaitFor(() => Vector3.Distance(cat.GetLocation(), game.Me.GetLocation()) < 1.2f && !cat.GetIsInMovingState());
        // Only the scene roots themselves are asked for the rig, and First throws if none carries
        // one.
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(game.Me.GetLocation() + game.Me.GetForward() * 3 + game.Me.GetRight() * 3);
        game.Play(0.5);
        game.Screenshot("pet-trails");

        // West of the beach's campfire, from the sand straight out to sea, the cat swimming after.
        game.WalkTo(new(-28, 0, -38));
        // The downward direction lowers Z, here from -38 to beyond -51. The cat enters the water
        // after the player, so its swimming is waited for separately.
        game.WalkUntil(-Vector2.UnitY, () => game.Me.GetLocation().Z < -51);
        game.WaitFor(cat.GetIsOffNavInWater);
        game.Play(1);
        rig.Yaw = rig.YawFor(cat.GetLocation() + cat.GetRight() * 3);
        game.Play(0.5);
        game.Screenshot("pet-swims");
        game.WalkUntil(Vector2.UnitY, () => game.Me.GetLocation().Z > -40);
        // Being out of the water is not enough: the cat must also have caught up, so that it is at
        // hand for the throw.
        game.WaitFor(() => !cat.GetIsOffNavInWater() && Vector3.Distance(cat.GetLocation(), game.Me.GetLocation()) < 1.5f);

        game.WalkTo(new(0, 0, -12));
        // This short second leg has the player walking towards lower Z just before he throws.
        game.WalkTo(new(0, 0, -14));
        game.Sandbox.Equip(game.Account, Disc);
        // The disc can be held before all of it is created, so using it waits for that. The
        // reference is kept because the player's own link to the thrown disc is gone by the end,
        // when its state is asked once more.
        var disc = game.WaitFor(() => game.Me.GetCanBeThrowItem() is { } held && held.GetIsAllCreateFin() ? held : null);
        game.Sandbox.UseHeldItem(game.Account);
        // The waits follow the throw in order: the disc has fallen, it has been picked up, and the
        // player no longer has a disc in flight or on the ground to his name.
        game.WaitFor(game.Me.GetIsHadFeifanFall);
        game.WaitFor(disc.GetIsPickUpObject);
        game.Screenshot("pet-fetches");
        game.WaitFor(() => game.Me.GetFeifanObject() == null);
        Assert.False(disc.GetIsBeThrowAway());
    });

    [Fact]
    public Task Each_skill_on_the_cats_wheel_is_named_under_its_icon() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var pet = Global.petMgr.GetAllPets()[0];
        Global.petMgr.send_pet_follow_c2s(pet.getValueInt64(ATTR_ID));
        var cat = (WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } found ? found : null);
        game.WaitFor(() => !cat.GetIsInFirstChangeFollow() && !cat.GetIsInMovingState());
        // Aimed 0.2 above the cat's location, to land on its body and not on the ground it stands
        // on.
        game.Click(game.PointOf(cat.GetLocation() + Vector3.UnitY * 0.2f));
        game.Click(game.WaitFor(() => Layer.GetBelow<PetActionHeadUI>()).Node.Child("node/skillBtn"));
        game.WaitFor(() => Layer.GetBelow<PetSkillHeadUI>());
        game.Play(0.5);
        game.Screenshot("pet-skill-wheel");

        // The expected names come from the game's own tables: the pet's prototype lists skill ids,
        // each skill holds a text key, and the language manager turns that into the words shown.
        var skills = Proto.pet_proto.Instance.Find(pet.getValueString(ATTR_PROTOID))!.all_skills;
        var names = skills.Select(id => LanguageManager.Instance.getLanStr(Proto.skill_proto.Instance.Find(id)!.name)).ToList();
        // Assert.All passes on an empty list, so a cat without skills would otherwise prove
        // nothing.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.True(game.SeesText(name), $"The wheel does not name the skill {name}."));
    });

    [Fact]
    public Task The_cat_eats_until_the_food_is_gone_and_is_picked_up_and_put_down_from_its_menu() => Journey.Run(Start.InTown, game =>
    {
        var id = Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID);
        Global.petMgr.send_pet_follow_c2s(id);
        var cat = (WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
        game.WaitFor(() => !cat.GetIsInFirstChangeFollow() && !cat.GetIsInMovingState());
        game.WaitFor(() => cat.GetPetHead()?.GetChooseWidget() != null);
        game.Screenshot("pet-name-plate");

        game.Click(game.PointOf(cat.GetLocation() + Vector3.UnitY * 0.2f));
        game.WaitFor(() => Layer.GetBelow<PetActionHeadUI>());
        game.Play(0.3);
        game.Screenshot("pet-menu");
        game.Click(Layer.GetBelow<PetActionHeadUI>()!.Node.Child("node/skillBtn"));
        var skills = game.WaitFor(() => Layer.GetBelow<PetSkillHeadUI>()).Node;
        game.Play(0.3);
        game.Screenshot("pet-skills");
        game.Click(skills.Child("node/pos_1/skillBtn"));
        game.WaitForText("Your cat has not learned that yet. The cat trainer, just inside the playground gate, can teach it.");
        game.ClickText("Later");
        // Both the message and the skill wheel must be gone before the cat is clicked again, or
        // the click could meet the old windows.
        game.WaitFor(() => !game.SeesText("Your cat has not learned that yet.") && Layer.GetBelow<PetSkillHeadUI>() == null);
        game.Click(game.PointOf(cat.GetLocation() + Vector3.UnitY * 0.2f));
        game.Click(game.WaitFor(() => Layer.GetBelow<PetActionHeadUI>()).Node.Child("node/skillBtn"));
        game.Click(game.WaitFor(() => Layer.GetBelow<PetSkillHeadUI>()).Node.Child("node/backBtn"));
        // The back button swaps one menu for the other, so the check asks for the first to be open
        // and the second closed.
        game.WaitFor(() => Layer.GetBelow<PetActionHeadUI>() != null && Layer.GetBelow<PetSkillHeadUI>() == null);
        var food = ItemManager.Instance.getItemListByType(FoodType)[0];
        // Food is named to the server by its bag slot, not its item id; the player must start with
        // at least one item of this type, or the index above throws.
        Global.petMgr.send_pet_feed_c2s(food.getValueInt32(ItemAttrKey.ITEM_ATTR_SLOT));
        game.WaitFor(cat.GetIsHadFoodFeeding);
        // Having food and playing the eating action are separate states, and the picture needs the
        // second.
        game.WaitFor(() => cat.GetAction() == "act_eat");
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(cat.GetLocation() + cat.GetRight() * 2 + cat.GetForward() * 2);
        game.Play(0.8);
        game.Screenshot("pet-eats");
        // The end of the meal shows in two places, the cat's own state and the manager's feeding
        // food; the action is checked only once both are clear.
        game.WaitFor(() => !cat.GetIsHadFoodFeeding() && Global.petMgr.GetFeedingFood() == null);
        Assert.NotEqual("act_eat", cat.GetAction());

        // The menu that came back from the skills went along to the food and is open still.
        if (Layer.GetBelow<PetActionHeadUI>() == null)
            game.Click(game.PointOf(cat.GetLocation() + Vector3.UnitY * 0.2f));
        // One button serves both ways: pressed here it picks the cat up, and pressed again while
        // she is carried it puts her down.
        game.Click(game.WaitFor(() => Layer.GetBelow<PetActionHeadUI>()).Node.Child("node/pickupBtn"));
        game.WaitFor(cat.GetIsBePickUp);
        game.WaitFor(() => cat.GetBeHoldAndHadObject() == game.Me);
        game.Play(0.5);
        game.Screenshot("pet-carried");
        game.Click(game.PointOf(cat.GetLocation() + Vector3.UnitY * 0.2f));
        game.Click(game.WaitFor(() => Layer.GetBelow<PetActionHeadUI>()).Node.Child("node/pickupBtn"));
        game.WaitFor(() => !cat.GetIsBePickUp() && !cat.GetIsBeHoldAndHadObject());
        Assert.InRange(Vector3.Distance(cat.GetLocation(), game.Me.GetLocation()), 0.2f, 1.5f);

        // A new cat wants to play, and the playground's court is the place for that.
        game.WalkTo(new(20, 0, 0));
        game.WalkTo(new(30, 0, 1.5f));
        game.WaitFor(cat.GetIsInPreQuestArea);
        // The player stands about 3.5 m from this spot (2.6 along X, 2.3 along Z), so a cat within
        // 0.3 m of it has left his side to go there.
        game.WaitFor(() => Vector3.Distance(cat.GetLocation().WithY(0), PlaySpot) < 0.3f && !cat.GetIsInMovingState());
        game.Play(0.5);
        game.Screenshot("pet-at-the-quest-spot");
        game.WalkTo(new(20, 0, 0));
        game.WaitFor(() => !cat.GetIsInPreQuestArea() && Vector3.Distance(cat.GetLocation(), game.Me.GetLocation()) < 1.5f);
    });

    [Fact]
    public Task Residents_walk_their_own_cats_and_each_cat_keeps_up_with_its_owner() => Journey.Run(Start.InTown.WithResidents(2), game =>
    {
        // This resident's cat may still be in creation, so the next line waits for it separately.
        var owner = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(player => player.GetPetCreature() != null));
        var cat = game.WaitFor(() => owner.GetPetCreature() is { isCreating: false } pet ? pet : null);
        Assert.IsType<WorldOtherPetCreature>(cat);
        game.WaitFor(() => owner.GetIsInMovingState());
        game.Play(3);
        Assert.InRange(Vector3.Distance(cat.GetLocation(), owner.GetLocation()), 0.2f, 3f);

        // The game stalls while the resident walks on, and then shows him far on at once: his cat comes along with him.
        game.WaitFor(() => owner.GetIsInMovingState());
        var before = owner.GetLocation();
        // Sleep may last longer than asked, so the time really spent is measured and handed to
        // Skip.
        var stall = System.Diagnostics.Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(8));
        game.Skip(stall.Elapsed);
        // The resident must have moved further than the cat's top speed figure, a gap that running
        // cannot close in the 0.3 played next; the cat has to be brought along.
        game.WaitFor(() => Vector3.Distance(owner.GetLocation(), before) > WorldPetCreature.MaxMoveSpeed, "the resident to be shown far on");
        game.Play(0.3);
        Assert.InRange(Vector3.Distance(cat.GetLocation(), owner.GetLocation()), 0.2f, 3f);
        game.WalkTo(owner.GetLocation());
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        // This is the cat's mirror point through the player: with him at X 10 and the cat at X 12
        // it lies at X 8, so the two stand in one line from it.
        rig.Yaw = rig.YawFor(game.Me.GetLocation() * 2 - cat.GetLocation());
        game.Play(0.5);
        game.Screenshot("pet-of-a-resident");
    });

    /// <summary>
    /// The residents who stroll about town with their cats, turning back at their routes' ends and stepping aside round others,
    /// never have their own cat in their feet; the picture is of the moment a cat came nearest its owner, seen past the player.
    /// </summary>
    [Fact]
    public Task The_residents_cats_keep_out_of_their_owners_feet_as_they_stroll() => Journey.Run(Start.InTown.WithResidents(12).AtLowQuality(), game =>
    {
        // How near an owner's middle the nearest point of her cat's figure may come: the round of her feet; for how many frames
        // the cats are watched, and how near one must come for its moment to be pictured.
        const float FeetClear = 0.15f, Pictured = 0.3f, Aside = 30;
        const int Watched = 1500;
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        // Half the residents' cats are enough to begin; the players are listed anew each frame, so
        // later ones are watched too.
        game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count(owner => owner.GetPetCreature() is { isCreating: false }) >= 6, "the residents' cats");
        var (nearest, whose) = (float.MaxValue, "");
        for (var frame = 0; frame < Watched; frame++)
        {
            game.Frames();
            foreach (var owner in Global.worldObjectMgr.GetAllOtherPlayers())
            {
                // The figure can be measured only once owner, cat and the cat's model object all
                // exist.
                if (owner.isCreating || owner.GetPetCreature() is not { isCreating: false, p_Model.p_ModelObject: not null } cat)
                    continue;
                var at = owner.GetLocation().XZ;
                if (Vector2.Distance(cat.GetLocation().XZ, at) > 1)
                    continue;
                // The cat's nearest point counts, not its middle, and height is ignored: points
                // 0.42 and 0.28 away give 0.28.
                var near = BodyOverlap.Posed(cat).Min(point => Vector2.Distance(point.XZ, at));
                // Only a new record goes on. Distances of 0.5, 0.28, 0.29 and 0.2 in turn are
                // recorded, recorded and pictured, passed over, and pictured again.
                if (near >= nearest)
                    continue;
                (nearest, whose) = (near, owner.p_Data.getValueString(ATTR_NAME) ?? "");
                if (near < Pictured)
                {
                    // From a little aside of the line through the player, who would stand before her.
                    var past = Vector3.Transform(game.Me.GetLocation() - owner.GetLocation(), Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(Aside)));
                    // The offset runs from owner to player, turned 30 degrees: an owner 2 m off
                    // towards lower Z gives about (1, 0, 1.73) from the player.
                    rig.Yaw = rig.YawFor(game.Me.GetLocation() + past);
                    game.Screenshot("resident-cat-nearest-its-owner");
                }
            }
        }

        Assert.True(nearest >= FeetClear, $"{whose}'s cat came {nearest:F2} m from her middle.");
    });
}
