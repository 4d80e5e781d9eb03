namespace Module;

/// <summary>The area under all buttons: a drag turns the camera, a pinch or the wheel zooms, and a tap reaches a character or a spot.</summary>
public class MainUITouch : BaseTouchArea
{
    private readonly float m_ignorMoveDis = 40;
    private bool m_uiClick;
    private Vector2 m_lastCall;
    private SceneObject? m_clickGo;

    // How far the finger has gone in all, in screen widths, turning the view as it went; past a wobble the touch was a turn of
    // the view, whose release reaches no one, even one that ends within a tap's reach of where it began.
    private float m_dragged;
    private const float WobbleOfTheScreen = 0.01f;

    // What a tap's ray meets, kept for the next tap.
    private static readonly List<CastHit> Hits = [];

    private static WorldCameraManger WorldCamera => WorldManager.Instance.p_wordCameraController;

    public override bool ReachesTheWorld => true;

    public virtual bool isCanSendMessage() => Vector2.Distance(m_startPos, m_callPos) < m_ignorMoveDis;

    public int CompareDistance(CastHit one, CastHit two) => one.Distance.CompareTo(two.Distance);

    protected override void onMultiZoom(float dis) => WorldCamera.onMultiZoom(-dis);

    protected override void onInit() => p_multiTouch = m_startByMultiPoint = true;

    protected override void onTouchBegin()
    {
        m_lastCall = m_startPos;
        m_dragged = 0;

        // The wheel runs these hooks too, with no finger down, and never clicks anyone.
        if (m_isFire)
            checkClickGo();
        else
            m_clickGo = null;
        WorldCamera.OnTouchStart();
    }

    // The wheel only zooms here: the drag that it stands for elsewhere would tip the view over the head as it comes closer.
    protected override void onTouchMove()
    {
        if (IsWheeling && !m_isFire)
        {
            m_lastCall = m_callPos;
            return;
        }

        WorldCamera.OnTouchDrag(m_callPos - m_lastCall);
        m_dragged += Vector2.Distance(m_callPos, m_lastCall) / Screen.Width;
        m_lastCall = m_callPos;
    }

    protected override void onTouchUnTriggerMove() => WorldCamera.OnTouchDrag(Vector2.Zero);

    protected override void onTouchEnd()
    {
        // A wheel that comes to rest while a finger is down leaves that finger's touch alone.
        if (m_isFire)
            return;

        if (m_clickGo != null && isCanSendMessage() && m_dragged < WobbleOfTheScreen)
            onClickCollider(m_uiClick, m_clickGo);
        m_clickGo = null;
        WorldCamera.OnTouchEnd();
    }

    /// <summary>A tap at a point of the screen that another area took first, as the stick's, reaches what is drawn there.</summary>
    public void TapAt(Vector2 screenPos)
    {
        m_touchScreenPos = screenPos;
        checkClickGo();
        if (m_clickGo != null)
            onClickCollider(m_uiClick, m_clickGo);
        m_clickGo = null;
    }

    private void checkClickGo()
    {
        var tapped = TappedAt(m_touchScreenPos);
        (m_uiClick, m_clickGo) = (tapped == null, tapped != null ? tapped : Node);
    }

    /// <summary>What a tap at a point of the screen reaches in the world: someone, a spot or a ride; null for nothing.</summary>
    internal SceneObject? TappedAt(Vector2 screenPos)
    {
        var camera = Global.cameraMgr.GetWorldCamera();
        var characters = Layers.Mask(LayerDefine.CHARACTER, LayerDefine.MAIN_PET, LayerDefine.NPC, LayerDefine.OTHER_CHARACTOR);
        var ray = camera.ScreenRay(screenPos);
        var hits = Collisions.CastRayAll(ray, camera.Far - camera.Near, characters);
        hits.Sort(CompareDistance);
        MeetOwnCatFirst(hits);
        if (hits.Count > 0 && IsBesideMe(hits[0], ray))
            hits.RemoveAt(0);

        // Without anyone there, someone just beside the tap, or else the nearest solid thing, which may be a spot that
        // opens a feature, or a ride. One who stands before a thing, as a bench or the rocking horse, takes only the taps on him.
        if (hits.Count == 0)
            return NearestTapped(camera, screenPos, ray, camera.Far - camera.Near);

        // Someone behind a ride or a spot drawn before him, as the cat trainer far off past the pirate ship, is hidden there.
        if (TappedThing(ray, camera.Far - camera.Near, out var thingAt, out var isDrawnThere) is { } before && isDrawnThere && thingAt < hits[0].Distance)
            return before;
        return IsLowOnMe(hits[0]) && TappedBed(ray, camera.Far - camera.Near) is { } bed ? bed : hits[0].Collider.Node;
    }

    /// <summary>
    /// A tap that meets one's own cat meets it, small as it is beside the legs, before the wider volume of someone it stands
    /// by, as its owner or another on his back, which the tap reaches first.
    /// </summary>
    private static void MeetOwnCatFirst(List<CastHit> hits)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetPetCreature() is not { } cat)
            return;

        var at = hits.FindIndex(hit => cat.GetIsSelfGo(hit.Collider.Node));
        if (at > 0)
            hits.RemoveRange(0, at);
    }

    // Half the width of the player's drawn body, in metres, inside the volume that he is tapped by and bumps with; and the
    // top of his hair over his feet, under the top of that volume.
    private const float BodyCore = 0.2f, HairTop = 1.7f;

    /// <summary>
    /// Whether a tap that meets the player's own volume passes beside his drawn body, as on a cart's wheel that shows by his
    /// side as he stands before it, or over his hair, as on the top of a slide's ladder that shows under his name, and so goes
    /// on to what lies behind him.
    /// </summary>
    private static bool IsBesideMe(CastHit hit, Ray ray)
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } me || !me.GetIsSelfGo(hit.Collider.Node))
            return false;

        // How far the ray passes from the upright line through his feet, measured across it, and how high over his feet it
        // crosses that line, seen from above.
        var feet = me.GetLocation();
        var across = Vector3.Cross(ray.Direction, Vector3.UnitY);
        if (across.LengthSquared() <= 1e-6f)
            return false;

        var level = ray.Direction.WithY(0);
        var along = Vector3.Dot((feet - ray.Origin).WithY(0), level) / level.LengthSquared();
        return MathF.Abs(Vector3.Dot(feet - ray.Origin, Vector3.Normalize(across))) > BodyCore || ray.Origin.Y + along * ray.Direction.Y - feet.Y > HairTop;
    }

    // How far beside someone a tap still reaches him, in metres: past a wide head, or where one who walks on just stood.
    private const float NearMiss = 0.5f;

    // How far behind one whom a tap just misses a thing that it meets may stand and still be what the tap was meant for, in
    // metres: a bench or a ride right behind him, rather than one far off beyond him.
    private const float ThingBehind = 3;

    // About a fingertip on the screen, in its units; a tap within half of one beside a slender part, as a rod, takes it.
    private const float Fingertip = 20;

    /// <summary>
    /// Someone whom the tap just misses, unless he stands still before a thing that it meets, a few steps behind him, or one
    /// drawn where the tap lands, however far behind him, as a fishing stool seen past a resident on the pier or the pirate ship
    /// past the cat trainer: his volume reaches wider than his drawn body, and the tap was aimed at the thing. One who walks is
    /// hard to tap squarely, and takes the taps that just miss him, whatever stands behind him, as does one by whom a tap lands
    /// only beside a slender thing. Else the thing that the tap meets, or a slender one drawn a little beside it.
    /// </summary>
    private static SceneObject? NearestTapped(Camera camera, Vector2 screenPos, Ray ray, float reach)
    {
        var near = NearlyTapped(ray, reach, out var nearAt);
        var (thing, isBeside) = (TappedThing(ray, reach, out var thingAt, out var isDrawnThere), false);
        if (thing == null && TappedBeside(camera, screenPos, reach, out thingAt) is { } slender)
            (thing, isDrawnThere, isBeside) = (slender, true, true);
        if (near == null)
            return thing;
        if (thing == null || isBeside)
            return near;

        var walks = PersonOf(near)?.GetHasWalkedJustNow() == true;
        if (!walks && isDrawnThere)
            return thing;
        return walks || thingAt > nearAt + ThingBehind ? near : thing;
    }

    /// <summary>
    /// The points of the screen within half a fingertip of a tap, a step apart in its units, nearest first: a slender part, a
    /// couple of steps wide, is met by at least one of those that it passes.
    /// </summary>
    private static readonly Vector2[] AroundATap = Around(Fingertip / 2, 2);

    private static Vector2[] Around(float radius, float step)
    {
        var points = new List<Vector2>();
        for (var y = -radius; y <= radius; y += step)
        {
            for (var x = -radius; x <= radius; x += step)
            {
                if (x * x + y * y <= radius * radius && (x != 0 || y != 0))
                    points.Add(new Vector2(x, y));
            }
        }

        return [.. points.OrderBy(point => point.LengthSquared())];
    }

    /// <summary>
    /// The spot or ride drawn nearest a tap that meets none, within half a fingertip on the screen, and how far along its own
    /// tap: a fishing rod and its line, a post or a spoke is narrower than the finger that aims at it.
    /// </summary>
    private static SceneObject? TappedBeside(Camera camera, Vector2 screenPos, float reach, out float distance)
    {
        foreach (var offset in AroundATap)
        {
            // Most of the points meet nothing drawn of any spot or ride, which is quick to tell; the rest are looked at whole.
            var ray = camera.ScreenRay(screenPos + offset);
            if (WorldBuildingInterManager.Instance.GetDrawnThingOn(ray, reach, out _) != null
                && TappedThing(ray, reach, out distance, out var isDrawnThere) is { } thing && isDrawnThere)
            {
                return thing;
            }
        }

        distance = reach;
        return null;
    }

    /// <summary>
    /// A townsperson or another player whom the tap just misses, beside him or behind him as he walks on, as long as
    /// nothing solid stands before him, and how far along the tap. Of several, the one whom it passes nearest as the screen
    /// shows them, rather than the first it comes to: one a step before him, whom it passes further off, is not the one aimed
    /// at, nor one by the lens beside whose wide figure it lands, where it lands right beside a small one far off. One who
    /// walks, or has just stopped, is also where the player saw him a moment ago, however far on he is by the time the finger
    /// comes down.
    /// Cats are left out, which keep close to their owners' feet and what they tap there.
    /// </summary>
    private static SceneObject? NearlyTapped(Ray ray, float reach, out float distance)
    {
        var people = Layers.Mask(LayerDefine.NPC, LayerDefine.OTHER_CHARACTOR);
        distance = reach;
        CastHit? near = null;
        var nearest = float.MaxValue;
        foreach (var other in Collisions.Overlapping(ray.Origin, ray.At(reach), NearMiss + WalkedInAMoment, people, triggers: false))
        {
            if (!NearlyMet(ray, reach, other, out var met))
                continue;

            // How far beside him the tap lands on the screen: a hand's breadth beside a small figure far off is nearer to him
            // there than less beside one who stands by the lens, many times as wide.
            var missed = MissedBy(other, ray) / MathF.Max(met.Distance, NearMiss);
            if (missed < nearest || (missed == nearest && met.Distance < near!.Value.Distance))
                (near, nearest) = (met, missed);
        }

        if (near is not { } found)
            return null;

        distance = found.Distance;
        var hidden = Collisions.CastRay(ray, out var solid, reach, Layers.All & ~Layers.Mask(LayerDefine.CHARACTER, LayerDefine.MAIN_PET,
            LayerDefine.NPC, LayerDefine.OTHER_CHARACTOR), triggers: false) && solid.Distance < found.Distance;
        return hidden ? null : found.Collider.Node;
    }

    // Farther than anyone walks over the moment that a tap may trail him by, in metres.
    private const float WalkedInAMoment = 1.5f;

    /// <summary>Whether a tap passes within a near miss of someone's volume, where it is or where it was a moment ago.</summary>
    private static bool NearlyMet(Ray ray, float reach, Collider volume, out CastHit met)
    {
        var people = Layers.Mask(LayerDefine.NPC, LayerDefine.OTHER_CHARACTOR);
        if (Collisions.CastCapsule(ray.Origin, ray.Origin, NearMiss, ray.Direction, out met, reach, people, triggers: false, skip: collider => collider != volume))
            return true;
        if (PersonOf(volume.Node) is not { } person)
            return false;

        // A tap where he stood a moment ago meets him as a tap as far beside where he stands now would.
        foreach (var then in person.GetTrailBehind())
        {
            if (Collisions.CastCapsule(ray.Origin - then, ray.Origin - then, NearMiss, ray.Direction, out met, reach, people, triggers: false,
                skip: collider => collider != volume))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// How far a tap passes beside someone's volume, seen from above, in metres; none where it meets it. One who walks is
    /// also where the player saw him a moment ago, and a tap there passes that near him, though he has walked on or just
    /// stopped since.
    /// </summary>
    private static float MissedBy(Collider volume, Ray ray)
    {
        var (bounds, across) = (volume.Bounds, Vector3.Cross(ray.Direction, Vector3.UnitY));
        if (across.LengthSquared() <= 1e-6f)
            return 0;

        across = Vector3.Normalize(across);
        var missed = MissedBy(bounds, Vector3.Zero, ray.Origin, across);
        if (PersonOf(volume.Node) is { } person)
        {
            foreach (var then in person.GetTrailBehind())
                missed = MathF.Min(missed, MissedBy(bounds, then, ray.Origin, across));
        }

        return missed;
    }

    /// <summary>The townsperson or player whose volume this is, which hangs on the root of his model.</summary>
    private static WorldBaseCreature? PersonOf(SceneObject volume)
    {
        WorldBaseCreature? found = null;
        WorldObjectManager.Instance.foreachObjectsInWorld(candidate => found ??= candidate.GetIsSelfGo(volume) ? candidate as WorldBaseCreature : null);
        return found;
    }

    private static float MissedBy(Bounds bounds, Vector3 shifted, Vector3 from, Vector3 across) =>
        MathF.Max(0, MathF.Abs(Vector3.Dot(bounds.Center + shifted - from, across)) - MathF.Min(bounds.Size.X, bounds.Size.Z) / 2);

    // Up to where a bed's crop is drawn beside the legs of one who stands at it, in metres above the feet.
    private const float CropHeight = 0.8f;

    /// <summary>
    /// A tap low on the player's own body, whose volume reaches wider than the legs it holds, meets the crop drawn beside
    /// them as much as the player.
    /// </summary>
    private static bool IsLowOnMe(CastHit hit) =>
        WorldObjectManager.Instance.MainPlayer is { } me && me.GetIsSelfGo(hit.Collider.Node) && hit.Point.Y - me.GetLocation().Y < CropHeight;

    /// <summary>A garden bed that the tap meets behind the player, if nothing else solid stands before it.</summary>
    private static SceneObject? TappedBed(Ray ray, float reach) =>
        Collisions.CastRay(ray, out var hit, reach, ~Layers.Mask(LayerDefine.CHARACTER), triggers: false)
            && HouseCityManager.Instance.GetPlantingOf(hit.Node) != null ? hit.Node : null;

    /// <summary>
    /// The spot or ride that a tap reaches first: the one whose drawn look it meets, as the pirate ship's hull, whether it swings
    /// or rests, rather than an unseen block of another behind it, such as where the big wheel's cabins sweep low; a tap through a
    /// cabin's open middle that meets nothing drawn meets the cabin. Whether from beside the swinging ship or from a few steps off
    /// with the big wheel behind it, a tap anywhere in the space that its hull swung through over the moment before meets the
    /// ship, which has moved on from where the player saw it by the time he taps; what shows where the hull has not been for
    /// longer, as the slide beyond it or the wheel, takes its own taps. The
    /// first solid that is no such thing's, as a wall or the ground, hides what stands behind it, where anything is drawn of it:
    /// one that the tap passes where nothing shows, as the town's unseen bounds behind the hedges or a railing between its bars,
    /// hides only from what is drawn beyond it on. A thing drawn among the merged scenery, as a bench, or a garden bed, is met
    /// by its solids.
    /// </summary>
    internal static SceneObject? TappedThing(Ray ray, float reach) => TappedThing(ray, reach, out _, out _);

    /// <summary>
    /// The spot or ride that a tap reaches first, as <see cref="TappedThing(Ray, float)"/>, how far along the tap, and whether
    /// its own look is drawn there, rather than a space that it swung through, a cabin's open middle or the solids of a bench.
    /// </summary>
    private static SceneObject? TappedThing(Ray ray, float reach, out float distance, out bool isDrawnThere)
    {
        isDrawnThere = false;
        // A tap that comes here passes beside the player's drawn body, where his own volume, wider than it, hides nothing.
        Collisions.CastRayAll(ray, Hits, reach, triggers: false);
        var me = WorldObjectManager.Instance.MainPlayer;
        foreach (var hit in Hits)
        {
            if (me != null && me.GetIsSelfGo(hit.Node))
                continue;
            if (!IsThing(hit.Node))
            {
                reach = SeenPast(ray, hit.Distance, reach);
                break;
            }
        }

        var interactives = WorldBuildingInterManager.Instance;
        var drawn = interactives.GetDrawnThingOn(ray, reach, out var nearest);
        isDrawnThere = drawn != null;
        // Where the hull is drawn as well as swung through, it shows there still, before someone who stands beyond it.
        if (interactives.GetSweepOn(ray, nearest, out var swept) is { } sweep)
            (drawn, nearest, isDrawnThere) = (sweep, swept, isDrawnThere && drawn!.IsWithin(sweep));
        if (drawn == null && interactives.GetCabinOn(ray, nearest, out var within) is { } cabin)
            (drawn, nearest) = (cabin, within);
        foreach (var hit in Hits)
        {
            if (hit.Distance >= nearest)
                break;
            if (IsThing(hit.Node) && (HouseCityManager.Instance.GetPlantingOf(hit.Node) != null || interactives.GetIsDrawnAmongScenery(hit.Node)))
            {
                (distance, isDrawnThere) = (hit.Distance, false);
                return hit.Node;
            }
        }

        distance = nearest;
        return drawn;
    }

    // How much further along a tap than a solid that stands for what is drawn, as the ground under the lawn or a wall under its
    // paint, that look may lie where the tap grazes it; and how far past a drawn triangle a thing drawn there still counts.
    private const float DrawnBeyondSolid = 0.5f, DrawnTogether = 0.05f;

    /// <summary>
    /// How far a tap sees past a solid that it meets at a distance: no further, where something is drawn there, else up to the
    /// first thing drawn beyond, whatever it is. What the view fades, as a post or a tree right before the lens, is seen through.
    /// </summary>
    private static float SeenPast(Ray ray, float solid, float reach)
    {
        var (seen, seenBy) = (reach, Global.cameraMgr.GetWorldCamera());
        foreach (var root in Scenes.Roots)
        {
            if (Picking.CastRay(root, ray, out var drawn, seen, seenBy))
                seen = drawn;
        }

        return seen - solid > DrawnBeyondSolid ? Math.Min(reach, seen + DrawnTogether) : solid;
    }

    private static bool IsThing(SceneObject node) =>
        WorldBuildingInterManager.Instance.GetFuncInteractiveOf(node) != null || WorldBuildingInterManager.Instance.GetBuildingOf(node) != null
        || WorldBuildingInterManager.Instance.GetItemInteractiveOf(node) != null || WorldBuildingInterManager.Instance.GetProduceOf(node) != null
        || WorldBuildingInterManager.Instance.GetBlackBoardOf(node) != null || HouseCityManager.Instance.GetPlantingOf(node) != null;

    private void onClickCollider(bool isUIClick, SceneObject go)
    {
        // While the room is being decorated a tap belongs to the editor: it opens no one's menu and no spot's feature.
        if (isUIClick || BuildingRoomCityManager.Instance.GetIsInBuildingEditor())
            return;

        WorldCamera.onClickCollider(go);
        WorldBuildingInterManager.Instance.GetFuncInteractiveOf(go)?.OnBeClick();
        WorldBuildingInterManager.Instance.GetBuildingOf(go)?.OnBeClick();
        WorldBuildingInterManager.Instance.GetItemInteractiveOf(go)?.OnBeClick();
        WorldBuildingInterManager.Instance.GetProduceOf(go)?.OnBeClick();
        WorldBuildingInterManager.Instance.GetBlackBoardOf(go)?.OnBeClick();
        HouseCityManager.Instance.GetPlantingOf(go)?.OnBeClick();
    }
}
