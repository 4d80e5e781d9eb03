/*
 * Taps a cat that follows its owner and checks what the pointer meets in the menu that opens. Both
 * journeys begin with FollowingCat, which hands over the cat once it is made and following. One
 * keeps the menu found after the tap and compares it with what the layer holds when cat and owner
 * have stopped. The other goes from the menu on to the ring of skills, where ReachesItsButton adds
 * each miss to a shared list that is asserted after each stage.
 */
using System.Numerics;
using Module;
using Purrlieu.Engine.UI;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>The own cat's menu and its ring of skills, opened by a tap on the cat wherever it walks.</summary>
public class CatMenuJourneys
{
    private static SceneObject Layer => Global.uiMgr.mainUILayer;

    [Fact]
    public Task A_tap_on_the_cat_as_it_walks_after_its_owner_opens_its_menu_which_stays_open_as_it_walks_on() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var cat = FollowingCat(game);
            game.Me.procMove(game.Me.GetLocation() + new Vector3(12, 0, 0), _ => { });
            game.WaitFor(cat.GetIsInMovingState);
            game.Click(game.PointOf(cat.GetLocation() + Vector3.UnitY * 0.2f));
            var menu = game.WaitFor(() => Layer.GetBelow<PetActionHeadUI>(), "the cat's menu");
            var from = cat.GetLocation();
            var closedAt = (Vector3?)null;
            // The condition also keeps watch: the first check that finds no menu stores the cat's
            // place, and ??= keeps it, so a menu that closes and opens again still fails.
            game.WaitFor(() =>
            {
                closedAt ??= Layer.GetBelow<PetActionHeadUI>() == null ? cat.GetLocation() : null;
                return !cat.GetIsInMovingState() && !game.Me.GetIsInMovingState();
            }, "the cat to settle by its owner");
            game.Play(0.3);
            game.Screenshot("cat-menu-after-its-walk");
            // Without this distance the next assertion would prove nothing, as a menu stays open
            // easily over a cat that stands still.
            Assert.True(Vector3.Distance(from, cat.GetLocation()) > 0.5f, "The cat walked on no further once its menu opened.");
            // Comparing references also catches a menu that was replaced by a new one between two
            // checks.
            Assert.True(closedAt == null && ReferenceEquals(Layer.GetBelow<PetActionHeadUI>(), menu),
                $"The cat's menu, opened at {from}, closed as the cat walked on, at {closedAt}.");
        });

    [Fact]
    public Task A_tap_on_a_caption_of_the_cats_menu_or_its_ring_of_skills_presses_the_button_above_it() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var cat = FollowingCat(game);
            game.WaitFor(() => !cat.GetIsInMovingState());
            game.Click(game.PointOf(cat.GetLocation() + Vector3.UnitY * 0.2f));
            var menu = game.WaitFor(() => Layer.GetBelow<PetActionHeadUI>()).Node;
            game.Play(0.5);
            var problems = new List<string>();
            foreach (var button in new[] { "node/feedBtn", "node/pickupBtn", "node/skillBtn" })
                ReachesItsButton(menu.Child(button), menu.Child(button).Child("btnLb"), problems);
            // Asserted before the tap below, which relies on the caption, and it leaves the list
            // empty for the ring.
            Assert.True(problems.Count == 0, string.Join("; ", problems));

            // The caption that a player reads as the button, tapped where a resident who passes behind it would take the tap.
            game.Click(Game.ScreenBox(menu.Child("node/skillBtn/btnLb")).Center);
            var ring = game.WaitFor(() => Layer.GetBelow<PetSkillHeadUI>(), "the ring of skills").Node;
            game.Play(0.5);
            game.Screenshot("cat-skills-by-their-caption");
            // Places are numbered from 1, and the first number that is missing or inactive ends
            // the loop.
            for (var at = 1; ring.Find($"node/pos_{at}") is { ActiveInTree: true } place; at++)
                ReachesItsButton(place.Child("skillBtn"), place.Child("nameLb"), problems);
            Assert.True(problems.Count == 0, string.Join("; ", problems));
        });

    private static WorldMainPetCreature FollowingCat(Game game)
    {
        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID));
        var cat = (WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
        game.WaitFor(() => !cat.GetIsInFirstChangeFollow());
        return cat;
    }

    /// <summary>Looks at the caption's middle and the gap between it and its button, where the pointer must meet the button.</summary>
    private static void ReachesItsButton(SceneObject button, SceneObject caption, List<string> problems)
    {
        var (box, words) = (Game.ScreenBox(button), Game.ScreenBox(caption));
        // Three quarters of the way to the caption: with centres at heights 100 and 140 the point
        // lies at 130.
        var gap = Vector2.Lerp(box.Center, words.Center, 0.75f);
        foreach (var (where, point) in new[] { ("caption", words.Center), ("gap", gap) })
        {
            // The pattern "is var" matches null too, so a point that meets nothing is a problem as
            // well, and so is one that meets a child of the button.
            if (Pointer.Raycast(point) is var met && met != button)
                problems.Add($"a tap on the {where} of {button.Path} at {point:F0} meets {met?.Path ?? "nothing"}");
        }
    }
}
