namespace World;

// What stands between the camera and the one it follows fades, and is never drawn over his figure; nothing fades of him, his cat, his partner, the kart or mount he sits in and
// the ride he rides, or of the big wheel the cabin he rides in; what of his ride has faded stays so while he rides; so do the figures near the lens, as a resident
// or a guest who walks up to it, and the posts close before it, as a lamp post beside the way.
public partial class WorldCameraManger
{
    /// <summary>
    /// The share of the way from the lens to the player within which a figure in the picture fades, as a resident in the town
    /// or a guest in a room who, so near, would fill much of it or stand over the main screen's buttons.
    /// </summary>
    private const float NearFigures = 0.5f;

    /// <summary>
    /// The metres from the lens within which a post in the picture before the player fades, as a lamp post beside the way, or
    /// one a few steps before him that stands beside him in the middle of the picture.
    /// </summary>
    private const float NearPosts = 3.5f;

    /// <summary>
    /// How many times bigger than the player a resident or a thing as small as a rocking horse, nearer the lens, stands in the
    /// picture where it fades as it reaches past the picture's edge, as one beside the lens drawn huge and cut off at a side;
    /// half as big again, it is left out.
    /// </summary>
    private const float NearEdges = 1.3f;

    /// <summary>
    /// The share of its colour that a thing in the way keeps: enough that a pale one close before the lens, as the rocking horse
    /// over the pale paving, is still plainly there, and few enough that the player shows through it.
    /// </summary>
    private const float Kept = 0.45f;

    /// <summary>
    /// The metres from the lens within which a thing before the player that covers some of the picture is hardly seen, as a
    /// cart, a signboard or a tree's trunk that the camera comes up against.
    /// </summary>
    private const float LensReach = 2f;

    private WorldBaseCreature? m_inSight;
    private Predicate<Renderer>? m_spares;
    private bool m_hadShip;
    private SceneObject? m_watchedSlide;
    private float[]? m_standingSight;
    private float[] m_ridingSight = [];
    private float m_riderLowest;

    private void KeepInSight(WorldBaseCreature creature, SceneObject focus)
    {
        m_inSight = creature;
        if (WorldCamera is not { } camera)
            return;

        var view = camera.GetOrAdd<ClearView>();
        (view.Target, view.Spares, view.NearFigures, view.NearPosts, view.Kept) = (focus, m_spares ??= IsInSight, NearFigures, NearPosts, Kept);
        (view.NearEdges, view.LensReach, view.Whole) = (NearEdges, LensReach, creature.p_Model?.p_ModelObject);

        // The lowest line of sight goes down the body to the legs, but never below the feet, as those of a cat whose focus is
        // low: there it would pass through the ground it stands on, such as the carousel's deck, which would fade. A rider's
        // goes down past where he rests to his legs and his seat, as on the see-saw's plank, so that what hides them fades.
        var above = focus.Position.Y - creature.GetLocation().Y;
        m_riderLowest = -above - RiderLegs;
        (m_standingSight, m_ridingSight) = ([MathF.Max(LowestSight, -above), 0f, HighestSight], [m_riderLowest, 0f, HighestSight]);
        view.Heights = creature.GetIsInBuildingInteractive() ? m_ridingSight : m_standingSight;
    }

    /// <summary>
    /// While a room is decorated, from the editor's view of the whole room, every figure before the room's back fades, the
    /// owner's too, so that none hides the pieces; given none, the camera keeps the one it follows in sight again.
    /// </summary>
    public void KeepRoomInSight(SceneObject? back)
    {
        if (WorldCamera is not { } camera || camera.Get<ClearView>() is not { } view)
            return;

        if (back != null)
        {
            (view.Target, view.Spares, view.NearFigures, view.Whole) = (back, null, 1f, null);
            view.LayerMask = Layers.Mask(LayerDefine.CHARACTER, LayerDefine.OTHER_CHARACTOR, LayerDefine.MAIN_PET, LayerDefine.OTHER_PET);
            return;
        }

        view.LayerMask = Layers.All;
        if (m_inSight is { } creature && Focus(creature) is { } focus)
            KeepInSight(creature, focus);
    }

    // Below and above the focus, the heights to which the lines of sight go, and below where a rider rests, how far his legs
    // reach down towards the ground, in metres.
    private const float LowestSight = -0.4f, HighestSight = 0.5f, RiderLegs = 0.15f;

    private void LoseSight()
    {
        m_inSight = null;
        if (WorldCamera != null && WorldCamera.Get<ClearView>() is { } view)
            view.DestroyNow();
    }

    /// <summary>
    /// What of the ride that the one the camera follows sits on has come in the way stays faded while he rides; on the swinging
    /// ship, the camera passes through the frame and the hull that swing past it rather than come in before each, and once he
    /// gets off, it comes round behind him from wherever the ride left it; off a bench or a rocking horse it stays where the
    /// player had it.
    /// </summary>
    private void KeepRideSteady()
    {
        if (WorldCamera is not { } camera || camera.Get<ClearView>() is not { } view)
            return;

        view.Steady = m_inSight is { } creature && creature.GetIsInBuildingInteractive() ? RideOf(creature) : null;
        if (m_standingSight != null)
            view.Heights = view.Steady != null ? m_ridingSight : m_standingSight;

        // Nor does a rider's go below the ground that his ride stands on, as the floor under an armchair, whose seat is far
        // lower than where he stood: there it would pass through the floor, which would fade.
        if (view.Steady is { } seat && view.Target is var focus && focus != null && m_ridingSight.Length > 0)
            m_ridingSight[0] = MathF.Max(m_riderLowest, seat.Position.Y - focus.Position.Y);
        if (m_freeLook == null)
            return;

        var type = view.Steady is { } ride ? ride.Get<BuildingInteractive>()!.buildingtype : (BuildingInteractive.BuildingType?)null;
        m_freeLook.Ride = type == BuildingInteractive.BuildingType.PIRATESHIP ? view.Steady : null;
        if (m_hadShip && view.Steady == null)
            m_freeLook.TurnBehind();
        m_hadShip = type == BuildingInteractive.BuildingType.PIRATESHIP;
        WatchTheSlide(type == BuildingInteractive.BuildingType.SLIDE ? view.Steady : null);
    }

    /// <summary>
    /// Down the slide the camera comes round to look at it from its side, and keeps that heading as the rider goes down, so that
    /// the whole ride shows, the chute under him, where it stayed behind his head looking down the chute, which hid it; once he
    /// is off, it swings in behind him again as he walks. It looks from the side with more room before the slide, as away from a
    /// swing's frame beside it, and of two as roomy, from the one nearer where it stood.
    /// </summary>
    private void WatchTheSlide(SceneObject? slide)
    {
        if (m_freeLook == null || slide == m_watchedSlide)
            return;

        m_watchedSlide = slide;
        m_freeLook.Binding = slide != null ? RigBinding.World : RigBinding.Trailing;
        if (slide == null)
            return;

        var middle = slide.GetAllBelow<Renderer>().Select(part => part.Bounds).Aggregate((one, two) => one.Including(two)).Center;
        float Room(Vector3 way) => Collisions.CastCapsule(middle, middle, m_freeLook.CameraRadius, way, out var hit, SlideRoom,
            m_freeLook.ObstacleMask | m_freeLook.SlightMask, triggers: false, skip: collider => collider.Node.IsWithin(slide)) ? hit.Distance : SlideRoom;

        // The camera stands behind the way it looks: looking along the slide's own forward, it stands on its back side.
        var (looking, back) = (slide.Forward.WithY(0f).Normalized, Room(-slide.Forward.WithY(0f).Normalized));
        var front = Room(looking);
        var nearer = MathF.Abs(Maths.AngleBetween(m_freeLook.Yaw, looking.Yaw)) <= 90f;
        var fromBack = MathF.Abs(back - front) < RoomAsGood ? nearer : back > front;
        m_freeLook.TurnTo(fromBack ? looking.Yaw : looking.Yaw + 180f);
    }

    // In metres: how far from a slide's middle the room beside it is looked for, and by how little one side's room may fall short
    // of the other's and count as good.
    private const float SlideRoom = 8f, RoomAsGood = 0.5f;

    /// <summary>The ride that a creature sits on, or none while it is on its feet.</summary>
    internal static SceneObject? RideOf(WorldBaseCreature creature)
    {
        var root = creature.p_Model?.p_ModelObject;
        for (var node = root != null ? root.Parent : null; node != null; node = node.Parent)
        {
            if (node.Get<BuildingInteractive>() != null)
                return node;
        }

        return null;
    }

    /// <summary>
    /// Whether a thing belongs to the one the camera follows, to his cat, to whom he does something with or talks to, or to the
    /// kart he sits in, whose nose before him seen from ahead would fade and leave him sitting in the air among its wheels.
    /// </summary>
    private bool IsInSight(Renderer renderer) =>
        m_inSight is { } creature
        && (IsOf(creature, renderer) || creature is WorldPlayerCreature player && player.GetPetCreature() is { } pet && IsOf(pet, renderer)
            || m_partnerInView is { isDesTroyed: false } partner && IsOf(partner, renderer)
            || IsRiddenSeatOf(creature, renderer)
            || creature.GetBeHoldAndHadObject() is WorldBaseCarrier carrier && IsOf(carrier, renderer));

    /// <summary>
    /// Whether a thing is of the ride that a rider sits on, which he is seen in: the whole of a swing, a rocking horse, a see-saw,
    /// a slide or the swinging ship, frame and all, but for the ship's mast, which stands before one at the stern; the whole of a
    /// jetty that he sits on to fish, whose deck his cat sits on beside him and whose rails hide little of him; of the big wheel,
    /// far bigger than he is, the cabin about him; and the whole of a piece of furniture, as the armchair whose back stands
    /// before him seen from behind. Faded, he would seem to ride or sit in the air, with a faded pole or the far cabins showing
    /// through him.
    /// </summary>
    private static bool IsRiddenSeatOf(WorldBaseCreature creature, Renderer renderer)
    {
        if (!creature.GetIsInBuildingInteractive() || creature.p_Model?.p_ModelObject is not { } model || model == null
            || RideOf(creature) is not { } ride || ride == null)
        {
            return false;
        }

        var (seat, interactive) = (model.Parent, ride.Get<BuildingInteractive>()!);
        if (interactive.fromtype == BuildingInteractive.BuildingFromType.FURNITYRE)
            return renderer.Node.IsWithin(ride);

        return interactive.buildingtype switch
        {
            BuildingInteractive.BuildingType.SWING or BuildingInteractive.BuildingType.HORSE or BuildingInteractive.BuildingType.SEESAW
                or BuildingInteractive.BuildingType.SLIDE or BuildingInteractive.BuildingType.FISHING => renderer.Node.IsWithin(ride),
            BuildingInteractive.BuildingType.PIRATESHIP => renderer.Node.IsWithin(ride) && renderer.Node.Name != WorldBuildingPirateShip.MastName,
            BuildingInteractive.BuildingType.FERRISWHELL => seat != null && seat.Parent != null && renderer.Node == seat.Parent,
            _ => false,
        };
    }

    private static bool IsOf(WorldBaseCreature creature, Renderer renderer) =>
        creature.p_Model?.p_ModelObject is { } model && model != null && renderer.Node.IsWithin(model);
}
