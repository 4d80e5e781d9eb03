/*
 * Builds the tree that settles what the cat does next, out of nested selectors whose earlier
 * children win. CreateRootNode joins the branches that the other methods build: being seated or
 * carried, then food, the disc, a quest, catching up with the owner, and last leisure. The
 * branches that walk share one pattern: an action that settles where to go, WorldPetMoveAction,
 * which is given no target here and so relies on the step before it, and often an action for the
 * arrival. Each call makes new nodes, so CreateZhuizongNode can serve in two places.
 */
using OskBehaviorTree;

namespace World;

// The shape of the cat's behaviour tree, highest priority first.
public partial class WorldPetCreature
{
    /// <summary>
    /// Twelve steps of 60 degrees make 720, two full turns: changing either number alone changes
    /// the length of the run.
    /// </summary>
    private const int LapSteps = 12;
    private const float LapStepDegrees = 60f;
    private const float ExcitedPause = 1f;

    public OskBehaviorNodeBase CreateRootNode()
    {
        // The break condition asks the same as the first child's precondition, here and on the two
        // selectors below; change one and the other must follow.
        var root = new OskBehaviorSelectNode().SetBreakcondition(new CheckInNotInControl(), BreakType.SELF);
        root.AddChild(CreateInteractiveNode());

        var main = new OskBehaviorSelectNode().SetBreakcondition(new CheckHadFoodCondition(), BreakType.SELF);
        main.AddChild(CreateFeedNode());
        main.AddChild(CreateFeifanNode());

        var free = new OskBehaviorSelectNode().SetBreakcondition(new CheckInPreQuestCondition(), BreakType.SELF);
        // Keeps quests, following and leisure shut while the cat is seated or carried, whatever
        // the interactive branch answers. Food and disc have no such guard and rely on that branch
        // coming first.
        free.SetPrecondition(new ConditionNot(new CheckInNotInControl()));
        free.AddChild(CreatePreQuestNode());
        var following = new OskBehaviorSelectNode();
        following.AddChild(CreateZhuizongNode());
        // Grouped under one selector, so that catching up has all of leisure as its single lower
        // sibling to break into.
        var leisure = new OskBehaviorSelectNode();
        leisure.AddChild(CreateExcitedNode());
        leisure.AddChild(CreateAroundRunNode());
        // Idling has no precondition, so it must stay last: placed earlier it would shut out what
        // follows.
        leisure.AddChild(CreateIdleNode());
        following.AddChild(leisure);
        free.AddChild(following);
        main.AddChild(free);

        root.AddChild(main);
        return root;
    }

    /// <summary>Seated or carried: waits, and the player's own cat asks to get off when its owner walks away.</summary>
    public OskBehaviorCompositeNode CreateInteractiveNode()
    {
        var node = new OskBehaviorSequenceNode();
        node.SetPrecondition(new CheckInNotInControl());
        var ownerGone = new CheckInOverInteractiveCondition();
        var choice = new OskBehaviorSelectNode().SetBreakcondition(ownerGone, BreakType.SELF);
        choice.AddChild(new WorldPetLeaveInteractiveAction().SetPrecondition(ownerGone));
        choice.AddChild(new WorldPetIdleAction());
        node.AddChild(choice);
        return node;
    }

    public OskBehaviorCompositeNode CreateFeedNode()
    {
        var node = new OskBehaviorSequenceNode();
        node.SetPrecondition(new CheckHadFoodCondition());
        node.AddChild(new WorldPetGoFoodPosAction());
        node.AddChild(new WorldPetMoveAction());
        node.AddChild(new WorldPetEatAction());
        return node;
    }

    /// <summary>Runs to the landed disc and brings it back; it wins over everything below it.</summary>
    public OskBehaviorCompositeNode CreateFeifanNode()
    {
        // Covers both halves of the errand: once the disc is picked up, the second condition keeps
        // the branch open for the way back, when the first no longer holds.
        var discOut = new ConditionOR(new CheckInHadFeifanCondition(), new CheckIsPickUpFeipanCondition());
        var node = new OskBehaviorSelectNode().SetBreakcondition(discOut, BreakType.LOWER);
        node.SetPrecondition(discOut);
        var fetch = new OskBehaviorSequenceNode();
        fetch.SetPrecondition(new CheckInHadFeifanCondition());
        fetch.AddChild(new WorldPetTrackFeipanAction());
        fetch.AddChild(new WorldPetMoveAction());
        fetch.AddChild(new WorldPickUpAction());
        node.AddChild(fetch);
        node.AddChild(CreatePickBackNode());
        return node;
    }

    public OskBehaviorCompositeNode CreatePickBackNode()
    {
        var node = new OskBehaviorSelectNode();
        node.SetPrecondition(new CheckIsPickUpFeipanCondition());
        // While the owner is too far off, the cat goes to him; once that precondition fails, the
        // selector falls through to handing over.
        node.AddChild(CreateZhuizongNode());
        node.AddChild(new WorldPickUpBackAction());
        return node;
    }

    public OskBehaviorCompositeNode CreatePreQuestNode()
    {
        var node = new OskBehaviorSequenceNode();
        node.SetPrecondition(new CheckInPreQuestCondition());
        node.AddChild(new WorldPetGoPreQuestAction());
        node.AddChild(new WorldPetMoveAction());
        node.AddChild(new WorldPetGoPreQuestIdleAction());
        return node;
    }

    /// <summary>Catches up with the owner, and chooses a new place whenever the old one has fallen behind.</summary>
    public OskBehaviorCompositeNode CreateZhuizongNode()
    {
        var tooFar = new CheckInOverFollowCondition();
        var node = new OskBehaviorSequenceNode().SetBreakcondition(tooFar, BreakType.LOWER);
        node.SetPrecondition(tooFar);
        // Has no children and only carries the break condition: standing before the walk, it lets
        // a stale target interrupt it, and the walk then starts again from choosing a place, not
        // from the old move.
        node.AddChild(new OskBehaviorSequenceNode().SetBreakcondition(new CheckInOverFollowTargetCondition(), BreakType.LOWER));
        var walk = new OskBehaviorSequenceNode();
        walk.AddChild(new WorldPetFollowAction());
        walk.AddChild(new WorldPetMoveAction());
        node.AddChild(walk);
        return node;
    }

    /// <summary>In a quest area: dashes about near the owner with short pauses.</summary>
    public OskBehaviorCompositeNode CreateExcitedNode()
    {
        var node = new OskBehaviorRepeatNode();
        node.SetPrecondition(new CheckInQuestAreaCondition());
        node.AddChild(new WorldPetRandomRunAction());
        node.AddChild(new WorldPetMoveAction());
        node.AddChild(new WorldPetIdleWaitAction(ExcitedPause));
        return node;
    }

    /// <summary>Two laps round the owner, run by a cat that has just been chosen.</summary>
    public OskBehaviorCompositeNode CreateAroundRunNode()
    {
        var node = new OskBehaviorSequenceNode();
        node.SetPrecondition(new CheckInFirstChangeFollowCondition());
        for (var i = 0; i < LapSteps; i++)
        {
            node.AddChild(new WorldPetAroundRunAction(LapStepDegrees));
            node.AddChild(new WorldPetMoveAction());
        }

        // Reached only when all twenty-four nodes before it have succeeded, since a sequence ends
        // at the first failure.
        node.AddChild(new WorldPetAroundRunFinAction());
        return node;
    }

    /// <summary>Idles, facing the owner while the owner holds food.</summary>
    public OskBehaviorCompositeNode CreateIdleNode()
    {
        var foodInHand = new CheckHadFoodInHandCondition();
        var node = new OskBehaviorSelectNode().SetBreakcondition(foodInHand, BreakType.SELF);
        var watch = new OskBehaviorSequenceNode();
        watch.SetPrecondition(foodInHand);
        watch.AddChild(new WorldPetTowardAction());
        watch.AddChild(new WorldPetIdleAction());
        node.AddChild(watch);
        node.AddChild(new WorldPetIdleAction());
        return node;
    }
}
