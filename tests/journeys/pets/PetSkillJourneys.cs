/*
 * Both journeys go to the trainer by way of NPC 4, and what differs is whether the cat comes too.
 * In the first it follows before the player sets out, so the trainer's button opens the school,
 * where one skill is learned and one whose card is locked is refused. In the second the cat stays
 * behind, and the player is asked to bring it instead. SkillCell finds a skill's card by its id,
 * and the first journey's clicks and checks of a card's state rest on it.
 */
using Module;
using Purrlieu.Engine.UI;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>The cat trainer in town, who teaches the following cat a skill of its age.</summary>
public class PetSkillJourneys
{
    private const string School = "PetLearnSkillWnd";
    private const int Trainer = 4, Sit = 1, Nap = 4;

    [Fact]
    public Task At_the_trainer_a_kitten_learns_to_sit_but_is_too_young_to_nap() => Journey.Run(Start.InTown, game =>
    {
        var cat = Assert.Single(Global.petMgr.GetAllPets());
        // This only sends the request, so the journey waits for the cat's creature before it sets
        // out for the trainer.
        Global.petMgr.send_pet_follow_c2s(cat.getValueInt64(ATTR_ID));
        game.WaitFor(() => game.Me.GetPetCreature() != null);
        Global.mainCharMgr.SetNavNpc(Trainer);
        game.WaitForWindow($"NPCHead{Trainer}");
        game.Play(1);
        game.Screenshot("pet-skills-trainer");
        game.Click($"NPCHead{Trainer}", "node/bgsp");
        var wnd = game.WaitForWindow(School);
        game.WaitFor(() => wnd.GetAllBelow<PetLearnSkillAgeCell>().Count(cell => cell.Node.Active) == 3);
        game.Play(0.5);
        var sit = SkillCell(wnd, Sit);
        Assert.True(sit.Child("chooseBtn/canlearnnode").ActiveInTree);
        Assert.True(SkillCell(wnd, Nap).Child("chooseBtn/locknode").ActiveInTree);
        game.Screenshot("pet-skills-school");

        game.Click(sit.Child("chooseBtn"));
        var said = game.WaitForText("has learned to");
        // Kept as a string at once, so that the checks below do not need the word to be still on
        // the screen.
        var tip = said.Get<Label>()!.Text;

        // The word stands clear of the school's texts and of its cards, beside them where they fill the middle.
        Assert.Empty(game.TextsCoveredBy("has learned to", ofWindows: true));
        // The query runs only when the assertion walks it, so the cards are measured after the
        // word's own box.
        var cards = wnd.GetAllBelow<PetLearnSkillCell>().Where(cell => cell.Node.ActiveInTree).Select(cell => Game.ScreenBox(cell.Node.Child("chooseBtn")));
        var pill = Game.ScreenBox(said.GetAbove<FlyWordLabel>()!.Node.Find("actionnode/infonode/bg")!);
        Assert.DoesNotContain(cards, pill.Overlaps);
        Assert.Contains(cat.getValueString(ATTR_NAME)!, tip);
        Assert.Contains("Sit[-]!", tip);
        game.WaitFor(() => !sit.Child("chooseBtn/canlearnnode").ActiveInTree);
        Assert.False(sit.Child("chooseBtn/locknode").ActiveInTree);
        game.Screenshot("pet-skills-learned");

        // Allowed before the click that brings it: the tap on the locked card is refused, and the
        // cat's list of skills must stay without Nap.
        game.AllowError("Error_102102");
        game.Click(SkillCell(wnd, Nap).Child("chooseBtn"));
        game.WaitForText("Your cat is too young for that skill.");
        Assert.False(cat.GetList<int>(ATTR_SELF_PET_SKILLS).Contains(Nap));
    });

    [Fact]
    public Task The_trainer_asks_for_the_cat_that_is_not_following() => Journey.Run(Start.InTown, game =>
    {
        Global.mainCharMgr.SetNavNpc(Trainer);
        game.WaitForWindow($"NPCHead{Trainer}");

        game.ClickText("Cat lessons");

        game.WaitForText("Bring your cat along");
        Assert.False(game.Sees(School));
    });

    /// <summary>
    /// Single makes this throw when no active card or more than one has the id, and Equals compares
    /// the two as objects, so an id that is not an int would not match.
    /// </summary>
    private static SceneObject SkillCell(SceneObject wnd, int skill) =>
        wnd.GetAllBelow<PetLearnSkillCell>().Single(cell => cell.Node.Active && Equals(cell.GetDataId(), skill)).Node;
}
