namespace Module;

/// <summary>
/// Keeps a name plate readable among others: nearer plates are drawn over farther ones, a plate that would lie over a
/// nearer one, or stand beside it on one line or a line over or under it, near enough to read as one name with it, over
/// the button of a head, over a text of the world, such as a sign, or under a mini game's countdown gives way to it, as it
/// does where it would hide the own player, the one he does something with or one who stands nearer than its owner, or
/// while a menu over its owner says his name, and a plate fades out while its owner is far away, or while it would lie
/// over the main screen's controls or be cut by the screen's edge, and goes at once while he is behind scenery or the
/// camera fades his figure out of the way. The name of the one whom the player does something with comes before his own,
/// and his own before that of any other whose name stands a line over or under it; that of one beyond him which would
/// stand a line over his steps up clear of it.
/// </summary>
/// <remarks>
/// The plates share their layer's panel, so that a crowd's names are drawn together; a plain widget on each plate's node
/// carries its depth, which its labels take, and its fade.
/// </remarks>
public sealed class NamePlateSight
{
    private const float FadeFromMetres = 20, GoneAtMetres = 30;
    private const float FadeSeconds = 0.3f;

    // A plate that gives way goes quicker, as the two read as one while both show.
    private const float GivingWaySeconds = 0.1f;

    // Nearer is higher; the other heads of the layer are drawn above them all, at OverPlatesDepth.
    private const int NearestDepth = 590, FarthestDepth = 201;

    /// <summary>The depth of the other heads on the plates' layer, whose buttons are drawn over every plate.</summary>
    public const int OverPlatesDepth = NearestDepth + 10;
    private const float DepthsPerMetre = 6;

    // A plate whose owner stands this close behind a wall is still shown, so that a doorway does not flicker it.
    private const float SeenThrough = 0.6f;

    private static readonly int Scenery = Layers.Mask(LayerDefine.DEFAULT), SlightScenery = Layers.Mask(LayerDefine.SLIGHT_SCENERY);

    // A cat is small enough to hide behind a room's piece, as behind the record player's cabinet, and close behind one: its
    // name looks for them as well, up to just short of its head, where a piece is drawn, as a low cat bed stands in a taller box.
    private static readonly int Pieces = Layers.Mask(LayerDefine.FURNITURE);
    private static readonly List<CastHit> piecesOnTheLine = [];

    // Room for all the scenery that one line of sight passes, from the start, so that it never grows in the middle of play.
    private static readonly List<CastHit> sceneryOnTheLine = new(64);
    private const float CatSeenThrough = 0.1f;

    // A plate looks for scenery between it and the eye once in this many frames, each plate in a frame of its own, so that a
    // crowd's rays are spread out; the fade takes longer than the wait, so the late start cannot be seen.
    private const int FramesPerSceneryLook = 4;

    // Nor does it look again while neither the eye nor its owner has moved, unless this many frames have passed, for scenery
    // that moves or comes and goes: the edge of a slight thing, as the paw of the fountain's cat, crosses the line to the eye
    // within a few centimetres of a slow turn of the view.
    private const float LooksAgainAfterMetres = 0.01f;
    private const int FramesBetweenLooksAtMost = 4 * FramesPerSceneryLook;

    // The main screen's controls, gathered once a frame for every plate's question.
    private static readonly BoxesOnScreen controlBoxes = new();
    private static int plates;

    // The plates on screen, which give way to each other once a frame from the nearest on, by where they stood the frame
    // before; a cat's plate gives way to every person's.
    private static readonly List<NamePlateSight> crowd = [];
    private static readonly List<NamePlateSight> kept = [];
    private static readonly List<NamePlateSight> stackedOnOwn = [];
    private static int crowdLookedFrame = -1;

    // Pixels by which a plate that gives way must stand clear of the others before it shows again, so that two plates that
    // barely touch do not take turns.
    private const float ClearingPixels = 6;

    private readonly bool m_isCats;
    private bool m_inCrowd;
    private bool m_givesWay;
    private bool m_goesAtOnce;
    private bool m_crowdedOut;
    private bool m_isPartners;
    private bool m_isOwn;
    private bool m_isWithOwn;
    private bool m_underStack, m_wasUnderStack, m_overlapped;
    private bool m_besideOwner;
    private Label? m_name;
    private bool m_gaveWayToScreen;
    private bool m_shows;
    private Rect m_box;
    private float m_crowdDistance;
    private int m_joinedFrame;

    private readonly int m_lookFrame = plates++ % FramesPerSceneryLook;
    private Widget? m_fader;
    private float m_alpha = 1;
    private bool m_hidden;
    private bool m_looked;
    private Vector3 m_lookedEye, m_lookedAnchor;
    private int m_lookedFrame;
    private int m_fadedFrame = -1;
    private int m_clearFrames;

    private const int CatClearFrames = 8;

    // Where the own player's name stood in the frame, had it shown.
    private static (Rect Box, int Frame) ownName = (default, -1);

    /// <summary>
    /// Pixels by which what keeps off the own player's name keeps clear of it, so that a name that gave way to it while it
    /// came up, as a menu that pops up beside him, shows again once it has stepped off.
    /// </summary>
    public const float KeptClearPixels = ClearingPixels + TouchingPixels;

    /// <param name="isCats">A cat's plate, which gives way to the plates of people.</param>
    public NamePlateSight(bool isCats = false) => m_isCats = isCats;

    /// <summary>Whether the plate gives way to another at present, so that it fades out.</summary>
    public bool GivesWay => m_givesWay;

    /// <summary>
    /// Screen pixels by which the plate, just placed over its point, is to stand aside: a cat's plate steps off its owner's
    /// body, to the side that the cat stands on, rather than give way, so that the cat's name can still be read and tapped.
    /// It steps only as far as it still stands over the cat, before him or beyond him: a step farther would read as a tag on
    /// his side, well above the cat that peeks out by his legs, is hidden behind them or sits at his feet, as indoors, where
    /// the eye is near and the cat's name stands at the height of his chest, so it gives way then.
    /// </summary>
    public Vector2 AsideFrom(Label? name, Vector3 anchor)
    {
        m_besideOwner = false;
        if (!m_isCats || name == null || !BoxOf(name, out var box))
            return Vector2.Zero;

        var over = Global.cameraMgr.GetWorldCamera().WorldToScreen(anchor);
        var aside = OffOwnersBody(box, over.Z > 0 ? over.X : float.NaN, out var overBody);
        m_besideOwner = overBody && aside == Vector2.Zero;
        return aside;
    }

    /// <summary>
    /// Screen pixels by which a person's plate, just placed over its point, steps up clear of the own player's name where it
    /// would stand a line over it, as the name of one a few steps beyond him does: the two would read as one plate of two
    /// lines, and the player looks for his own over himself, while hers, a line higher, still stands over her head beyond his.
    /// </summary>
    public Vector2 UpFromOwnName(Label? name, Vector3 anchor, object? owner)
    {
        if (m_isCats || name == null || IsOwnPlayer(owner) || IsCarriedWithOwn(owner) || IsPartner(owner) || !OwnNameBox(out var own)
            || Global.worldObjectMgr.MainPlayer?.p_Model?.p_HeadTop is not { } ownHead || !BoxOf(name, out var box))
        {
            return Vector2.Zero;
        }

        // Only one beyond him, whose name stands wholly over his on the screen and across it; the screen's pixels count up.
        // One that would touch his gives way to it as any farther name does, rather than jump a line up as he walks by her.
        var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
        var across = TouchingPixels + ClearingPixels;
        if (Vector3.Distance(eye, anchor) <= Vector3.Distance(eye, ownHead.Position) || box.Y <= own.Max.Y + TouchingPixels
            || box.Max.X + across <= own.X || own.Max.X + across <= box.X)
        {
            return Vector2.Zero;
        }

        // Clear of the line over his by more than the crowd asks of one that gave way, so that it shows at once.
        var height = HeadsOnScreen.TextPixels(name).Height;
        var lift = own.Max.Y + (height * StackedPerHeight) + ClearingPixels + 1 - box.Y;
        return lift > 0 && lift <= height * (StackedPerHeight + 1) ? new Vector2(0, lift) : Vector2.Zero;
    }

    // Pixels that a plate stepped in from the screen's side keeps from its edge.
    private const float EdgePixels = 4;

    /// <summary>
    /// Screen pixels by which a plate, just placed over its point, steps in from the screen's left or right edge that would
    /// cut it, while the top of its owner's head shows on the screen, so that the name of one who stands at the edge, as
    /// one riding the carousel's rim, reads whole; one whose head is off the screen keeps his plate where it is, to give way.
    /// </summary>
    public static Vector2 IntoScreen(Label? name, Vector3 anchor)
    {
        if (name == null || !BoxOf(name, out var box) || box.Width > Screen.Width - (2 * EdgePixels))
            return Vector2.Zero;

        var head = Global.cameraMgr.GetWorldCamera().WorldToScreen(anchor);
        if (head.Z <= 0 || head.X < 0 || head.X > Screen.Width)
            return Vector2.Zero;

        var across = box.X < EdgePixels ? EdgePixels - box.X : box.Max.X > Screen.Width - EdgePixels ? Screen.Width - EdgePixels - box.Max.X : 0;
        return new Vector2(across, 0);
    }

    /// <summary>
    /// The screen pixels of the own player's name, where it stood in this frame or the one before, even if it gave way; false
    /// while it is out for distance, scenery or the main screen's controls.
    /// </summary>
    public static bool OwnNameBox(out Rect box)
    {
        box = ownName.Box;
        return ownName.Frame >= Clock.Frame - 1;
    }

    /// <summary>The widget on the plate's node whose depth orders the plate among the others and whose alpha fades it.</summary>
    public static Widget FaderOf(SceneObject plate) => plate.GetOrAdd<Widget>();

    /// <summary>
    /// Orders the plate by its owner's distance whenever it is placed, and once a frame asks what may hide it and moves
    /// its fade on; heads are placed several times a frame, as the owners, the animation and the camera move. The plate
    /// never lies over another's body that the player looks at, but may over its owner's own.
    /// </summary>
    public void Follow(SceneObject plate, Vector3 anchor, Label? name, object? owner = null)
    {
        var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
        var distance = Vector3.Distance(eye, anchor);
        if (m_fader == null || !ReferenceEquals(m_fader.Node, plate))
            m_fader = FaderOf(plate);
        m_fader.Depth = Math.Max(FarthestDepth, NearestDepth - (int)(distance * DepthsPerMetre));
        if (m_fadedFrame == Clock.Frame)
        {
            // Placed again later in the frame, as the view moved on, a plate that comes under a button still goes at once, as
            // does a cat's that now stands over its owner with no step off him that keeps it over the cat.
            if (m_alpha > 0 && name != null && BoxOf(name, out var box) && (m_besideOwner || HeadsOnScreen.AnyButtonOver(box)))
                (m_alpha, m_fader.Alpha, m_givesWay) = (0, 0, true);

            // So does a cat's whose cat has run on behind scenery since, as round the back of the rocking horse, where the
            // name would hang over the horse for that frame.
            else if (m_alpha > 0 && m_isCats && anchor != m_lookedAnchor && IsHidden(eye, anchor, distance, owner))
                (m_alpha, m_fader.Alpha) = (0, 0);
            return;
        }

        // A plate faded out by distance stays out whatever stands in front of it, so it asks nothing more.
        m_fadedFrame = Clock.Frame;
        var byDistance = 1 - Math.Clamp((distance - FadeFromMetres) / (GoneAtMetres - FadeFromMetres), 0, 1);
        var isHidden = byDistance > 0 && (IsHidden(eye, anchor, distance, owner) || IsFadedFromView(owner));
        var wanted = byDistance <= 0 || isHidden || (name != null && LiesOverControls(name)) ? 0 : byDistance;
        JoinCrowd(name, anchor, distance, wanted > 0, owner);
        if (m_givesWay)
            wanted = 0;

        // A cat's plate that is out comes back only once nothing has kept it out for a moment: a cat that dashes round a ride
        // shows through its legs for a frame or two, which would flash its name over the ride.
        m_clearFrames = wanted > 0 ? m_clearFrames + 1 : 0;
        if (m_isCats && m_alpha <= 0 && m_clearFrames < CatClearFrames)
            wanted = 0;
        // One who goes behind scenery, as a cat that runs behind a ride or the baker behind the fountain's cat as the view
        // turns, takes the name with him at once, or the name's fading tail hangs over what hides him.
        m_alpha = m_goesAtOnce || isHidden ? 0 : Maths.MoveTowards(m_alpha, wanted, Clock.Delta / (m_givesWay ? GivingWaySeconds : FadeSeconds));
        m_fader.Alpha = m_alpha;
    }

    // The share of its colour below which a figure that the camera fades counts as gone from the picture.
    private const float FadedFigure = 0.75f;

    /// <summary>
    /// Whether the camera fades the owner's figure out of the way, as a resident who walks up beside the lens, whom it fades or
    /// leaves out rather than let him fill the picture: his name goes with him at once, or it would float in the middle of the
    /// picture with no one under it.
    /// </summary>
    private static bool IsFadedFromView(object? owner) =>
        owner is WorldBaseObject { p_Model.p_ModelObject: { } figure } && figure != null && IsFadedByCamera(figure, isFigure: true);

    private bool IsHidden(Vector3 eye, Vector3 anchor, float distance, object? owner)
    {
        // The first look is taken at once, so that a plate that appears behind a wall never shows. The own cat's, the only one
        // of its kind, looks in every frame, as a cat is quick enough to run behind a ride and out again between two looks.
        if (m_looked && !m_isCats && (Clock.Frame % FramesPerSceneryLook != m_lookFrame || !HasMovedSinceLook(eye, anchor)))
            return m_hidden;

        // A person's plate looks at the middle of his head rather than at the mark over it, which peeks over the fountain's
        // bowl or a board that hides him, so that his name would stand over the statue or the board with him out of sight.
        (m_looked, m_lookedEye, m_lookedAnchor, m_lookedFrame) = (true, eye, anchor, Clock.Frame);
        var seenThrough = m_isCats ? CatSeenThrough : SeenThrough;
        var head = m_isCats ? anchor : anchor - (Vector3.UnitY * HeadsOnScreen.HeadMiddleUnderMark);
        var toHead = Vector3.Distance(eye, head);
        var (ray, reach) = (new Ray(eye, (head - eye) / toHead), toHead - seenThrough);
        var ride = owner is WorldBaseCreature creature && creature.GetIsInBuildingInteractive() ? WorldCameraManger.RideOf(creature) : null;
        return m_hidden = toHead > seenThrough
            && (IsSceneryUnfadedOn(ray, reach) || IsSlightSceneryDrawnOn(ray, reach, ride)
                || (m_isCats && IsPieceDrawnOn(ray, reach)));
    }

    // What the camera fades to keep the player in sight, as the capsule machines that he has his back to, is looked through,
    // as the player sees through it.
    private static bool IsSceneryUnfadedOn(Ray ray, float reach)
    {
        Collisions.CastRayAll(ray, sceneryOnTheLine, reach, Scenery, triggers: false);
        foreach (var hit in sceneryOnTheLine)
        {
            if (!IsFadedByCamera(hit.Node, within: hit.Collider.Bounds))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the world's camera fades some part of a thing, or of a figure's body, so far that it counts as gone; of a thing's
    /// solid, a part drawn within it.
    /// </summary>
    private static bool IsFadedByCamera(SceneObject thing, bool isFigure = false, Bounds? within = null)
    {
        if (Global.cameraMgr.GetWorldCamera() is not { } camera || camera.Node.Get<ClearView>() is not { } view)
            return false;

        for (var i = 0; i < view.FadingCount; i++)
        {
            var part = view.FadingAt(i);
            if ((!isFigure || part is SkinnedMeshRenderer) && view.ShareShown(part) < FadedFigure && part.Node.IsWithin(thing)
                && within?.Overlaps(part.Bounds) != false)
            {
                return true;
            }
        }

        return false;
    }

    // A slight thing, as the fountain with its statue or a lamp, stands in a box far wider than what is drawn of it, so it
    // hides a plate only where its drawn stone lies on the line to the eye. What the camera fades to keep the player in sight
    // is looked through, as the player sees through it; so is the ride that the owner rides, as the frame of the swing that
    // he sits on, which is drawn whole about him and holds him rather than hides him.
    private static bool IsSlightSceneryDrawnOn(Ray ray, float reach, SceneObject? ride) =>
        Collisions.CastRay(ray, out var hit, reach, SlightScenery, triggers: false)
        && !(ride != null && hit.Node.IsWithin(ride))
        && Picking.CastRay(hit.Node.Root, ray, out _, reach, Global.cameraMgr.GetWorldCamera());

    private static bool IsPieceDrawnOn(Ray ray, float reach)
    {
        Collisions.CastRayAll(ray, piecesOnTheLine, reach, Pieces, triggers: false);
        foreach (var hit in piecesOnTheLine)
        {
            // The piece as a whole, from the topmost of its nodes on the pieces' layer, rather than the room that holds it.
            var piece = hit.Node;
            while (piece.Parent is { } up && up.Layer == piece.Layer)
                piece = up;
            if (Picking.CastRay(piece, ray, out _, reach, Global.cameraMgr.GetWorldCamera()))
                return true;
        }

        return false;
    }

    // One who rides on the own player's back, or carries him on hers, is with him rather than beyond him: their two names
    // stand one over the other as the two do, and neither gives way to the other for it.
    private static bool IsCarriedWithOwn(object? owner) =>
        owner is WorldBaseObject one && Global.worldObjectMgr.MainPlayer is { } me && !ReferenceEquals(one, me)
        && (ReferenceEquals(one.GetBeHoldAndHadObject(), me) || ReferenceEquals(me.GetBeHoldAndHadObject(), one));

    private static bool IsOwnPlayer(object? owner) => owner != null && ReferenceEquals(owner, Global.worldObjectMgr.MainPlayer);

    private static bool IsPartner(object? owner) => owner != null && ReferenceEquals(owner, WorldManager.Instance.p_wordCameraController.PartnerInView);

    private bool HasMovedSinceLook(Vector3 eye, Vector3 anchor) =>
        Clock.Frame - m_lookedFrame >= FramesBetweenLooksAtMost
        || Vector3.DistanceSquared(eye, m_lookedEye) >= LooksAgainAfterMetres * LooksAgainAfterMetres
        || Vector3.DistanceSquared(anchor, m_lookedAnchor) >= LooksAgainAfterMetres * LooksAgainAfterMetres;

    /// <summary>Leaves the crowd, for a plate that is gone.</summary>
    public void Leave()
    {
        if (m_inCrowd)
            crowd.Remove(this);
        (m_inCrowd, m_givesWay, m_shows, m_goesAtOnce, m_crowdedOut) = (false, false, false, false, false);
    }

    private void JoinCrowd(Label? name, Vector3 anchor, float distance, bool wouldShow, object? owner)
    {
        if (crowdLookedFrame != Clock.Frame)
            GiveWayInCrowd();
        if (!m_inCrowd)
        {
            crowd.Add(this);
            m_inCrowd = true;
        }

        (m_crowdDistance, m_joinedFrame, m_name) = (distance, Clock.Frame, name);
        m_isPartners = IsPartner(owner);
        m_isOwn = IsOwnPlayer(owner);
        m_isWithOwn = m_isPartners || IsCarriedWithOwn(owner);
        var placed = wouldShow && name != null && IsAhead(anchor) && BoxOf(name, out m_box);
        m_shows = placed && OnScreen(m_box);
        if (placed && m_isOwn)
            ownName = (m_box, Clock.Frame);

        // A name cut by the screen's edge, or beyond it while the lines over it peek in, as a cat's needs do, reads as a scrap.
        // One that comes over a nearer plate goes at once, as the two names would read as one while it faded.
        m_goesAtOnce = m_crowdedOut;
        if (placed && !WhollyOnScreen(m_box))
        {
            (m_shows, m_givesWay) = (false, true);
        }
        else if (m_shows && HeadsOnScreen.IsNamedByMenu(owner))
        {
            (m_shows, m_givesWay, m_goesAtOnce) = (false, true, true);
        }
        else if (m_shows && (m_besideOwner || HeadsOnScreen.AnyBodyInViewOver(m_box, owner)
            || (!m_isCats && HeadsOnScreen.AnyFigureNearerOver(m_box, distance - FiguresNearerByMetres, owner))
            || (!m_isCats && !m_isWithOwn && HeadsOnScreen.IsHeadBehindFigureNearer(anchor, distance - HeadBehindByMetres, owner)) || LiesOverButtonsOrSigns(Grown(m_box, m_gaveWayToScreen ? ClearingPixels + TouchingPixels : TouchingPixels), distance)
            || (m_isCats && HeadsOnScreen.AnyFaceNearerOver(m_box, distance + FacesBehindCatMetres))))
        {
            // A menu that a tap opened, or a button that came up, as the hand of a swing that the player walks up to, is read
            // and tapped from its first frame, so a plate in its way goes at once.
            (m_shows, m_givesWay, m_goesAtOnce) = (false, true, m_goesAtOnce || LiesOverKeptPlate(m_box) || HeadsOnScreen.AnyMenuOpen || HeadsOnScreen.AnyButtonOver(m_box));
        }

        // One that gave way to the screen stands clear of it by a few pixels more before it shows again, as among plates.
        m_gaveWayToScreen = placed && m_givesWay && !m_shows;
    }

    // A figure's round head with its hair, and its arms, spread a little less than this share of its height to each side of its
    // middle.
    private const float FigureHalfWidthPerHeight = 0.23f;

    // The shortest step to the left or right that takes the box clear of the own player's figure, leaves it on the screen
    // and keeps it over the cat's head where that is given, the side that the box leans to first; none where no such step
    // is. Clear of his whole
    // head and arms, rather than of his body's middle, the name of a cat at his feet reads as the cat's, not as a tag on his
    // chest, as indoors, where the eye is near.
    private static Vector2 OffOwnersBody(Rect box, float catsHead, out bool overBody)
    {
        overBody = false;
        if (!HeadsOnScreen.OwnBodyInView(out var middle))
            return Vector2.Zero;

        var half = MathF.Max(middle.Width / 2, middle.Height * FigureHalfWidthPerHeight);
        var body = Rect.FromCorners(new Vector2(middle.Center.X - half, middle.Y), new Vector2(middle.Center.X + half, middle.Max.Y));
        if (!body.Overlaps(box))
            return Vector2.Zero;

        overBody = true;
        var (right, left) = (body.Max.X + ClearingPixels - box.X, body.X - ClearingPixels - box.Max.X);
        var (first, second) = box.Center.X >= body.Center.X ? (right, left) : (left, right);
        foreach (var shift in (ReadOnlySpan<float>)[first, second])
        {
            var overCat = float.IsNaN(catsHead) || (box.X + shift <= catsHead && catsHead <= box.Max.X + shift);
            if (overCat && box.X + shift >= 0 && box.Max.X + shift <= Screen.Width)
                return new Vector2(shift, 0);
        }

        return Vector2.Zero;
    }

    // A person's name gives way to the figure of one who stands at least this much nearer to the eye than he does, as one
    // beyond him; two who stand side by side, the one a step before the other, keep their names.
    private const float FiguresNearerByMetres = 0.5f;

    // Nor does it stand over the head of one who stands this much nearer and hides its owner's head: over his hat, with none
    // of hers in sight, it reads as his, as the baker's did over the Mayor's top hat with her behind him.
    private const float HeadBehindByMetres = 0.2f;

    // A cat's name gives way to the faces of those who stand up to this far behind the cat, as well as of those before it.
    private const float FacesBehindCatMetres = 3;

    // A text or a button and a name that come this near read as one, so the name gives way as if it lay over it.
    private const float TouchingPixels = 4;

    // Two names on one line read as one name of two words, as a first name and a family name, unless this share of their
    // height, some three spaces, stands between them: half of it is little more than one space.
    private const float SideBySidePerHeight = 0.8f;

    // Two names one above the other read as two lines of one plate, as a family line over a name, unless this share of their
    // height stands between them: a resident's name a line above the own player's reads as his, so it gives way to his.
    private const float StackedPerHeight = 2;

    private static Rect Grown(Rect box, float by) => Grown(box, by, by);

    private static Rect Grown(Rect box, float across, float up) => new(box.X - across, box.Y - up, box.Width + (2 * across), box.Height + (2 * up));

    // A sign of the scenery up to this far beyond a plate's owner, as the shop's that he stands before or the signpost's arm
    // before or behind him, runs into his name; one far beyond him is the background that his name stands out from.
    private const float SignsBeyondMetres = 6;

    // The main screen's buttons and texts and those of the other heads win over a plate, as do the world's signs.
    internal static bool LiesOverButtonsOrSigns(Rect box, float ownersMetres = float.PositiveInfinity) =>
        HeadsOnScreen.AnyButtonOver(box) || HeadsOnScreen.ControlOver(box, out _) || HeadsOnScreen.AnyHeadTextOver(box)
        || WorldTextsOnScreen.AnyOver(box, ownersMetres + SignsBeyondMetres) || HeadsOnScreen.AnyCoverOver(box);

    // From the nearest plate on, each that would lie over one already kept gives way; people's plates come before cats'. The
    // plates are asked once the heads of the frame are placed, so each is looked at where it is drawn now rather than where
    // it stood the frame before, when two that pass each other did not touch yet.
    private static void GiveWayInCrowd()
    {
        crowdLookedFrame = Clock.Frame;
        foreach (var plate in crowd)
        {
            if (plate.m_shows && plate.m_name is { IsLive: true } name && BoxOf(name, out var box))
                plate.m_box = box;
        }

        for (var i = 1; i < crowd.Count; i++)
        {
            var (plate, at) = (crowd[i], i);
            for (; at > 0 && ComesBefore(plate, crowd[at - 1]); at--)
                crowd[at] = crowd[at - 1];
            crowd[at] = plate;
        }

        kept.Clear();
        foreach (var plate in crowd)
        {
            // A plate that was not placed in the last frame, such as a hidden one, is not there to give way to.
            if (!plate.m_shows || plate.m_joinedFrame < Clock.Frame - 1)
            {
                (plate.m_givesWay, plate.m_crowdedOut) = (false, false);
                continue;
            }

            var margin = TouchingPixels + (plate.m_givesWay ? ClearingPixels : 0);
            // A name that gave way only for standing a line from another keeps clear of it by that, and not by the overlap's
            // margin, so that it comes back once the two are together, as when the one over him climbs on his back.
            var touching = TouchingPixels + (plate.m_givesWay && plate.m_overlapped ? ClearingPixels : 0);
            var height = plate.m_name is { } name ? HeadsOnScreen.TextPixels(name).Height : 0;
            var aside = touching - TouchingPixels + MathF.Max(TouchingPixels, height * SideBySidePerHeight);
            var above = margin - TouchingPixels + MathF.Max(TouchingPixels, height * StackedPerHeight);
            var box = new Rect(plate.m_box.X - aside, plate.m_box.Y - touching, plate.m_box.Width + 2 * aside, plate.m_box.Height + 2 * touching);
            (plate.m_givesWay, plate.m_overlapped, plate.m_wasUnderStack, plate.m_underStack) = (false, false, plate.m_underStack, false);
            stackedOnOwn.Clear();
            foreach (var other in kept)
            {
                if (box.Overlaps(other.m_box))
                {
                    (plate.m_givesWay, plate.m_overlapped) = (true, true);
                    break;
                }

                var clear = above + (other.m_wasUnderStack ? ClearingPixels : 0);
                if (!Grown(plate.m_box, margin, clear).Overlaps(other.m_box) || (plate.m_isOwn && other.m_isWithOwn) || (other.m_isOwn && plate.m_isWithOwn))
                    continue;

                // The player looks for his own name over himself: that of one nearer whose name stands a line over or under
                // his gives way to it, as does that of one beyond him.
                if (plate.m_isOwn)
                {
                    stackedOnOwn.Add(other);
                }
                else
                {
                    plate.m_givesWay = true;
                    break;
                }
            }

            plate.m_crowdedOut = plate.m_givesWay;
            if (plate.m_givesWay)
                continue;

            kept.Add(plate);
            foreach (var other in stackedOnOwn)
            {
                kept.Remove(other);
                (other.m_givesWay, other.m_crowdedOut, other.m_underStack) = (true, true, true);
            }
        }
    }

    // Whether the box lies over another plate that shows in this frame, which would read as one with it while it faded.
    private bool LiesOverKeptPlate(Rect box)
    {
        foreach (var other in kept)
        {
            if (!ReferenceEquals(other, this) && other.m_box.Overlaps(box))
                return true;
        }

        return false;
    }

    private static bool IsAhead(Vector3 point)
    {
        var eye = Global.cameraMgr.GetWorldCamera().Node;
        return Vector3.Dot(point - eye.Position, eye.Forward) > 0;
    }

    private static bool OnScreen(Rect box) =>
        box.Width is > 0 and < float.PositiveInfinity && box.Height is > 0 and < float.PositiveInfinity
        && box.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height));

    private static bool WhollyOnScreen(Rect box) => box.X >= 0 && box.Y >= 0 && box.Max.X <= Screen.Width && box.Max.Y <= Screen.Height;

    // The name of the one whom the player does something with comes first, as the player knows his own and looks at the
    // other's; the nearer come before the farther.
    private static bool ComesBefore(NamePlateSight plate, NamePlateSight other) =>
        plate.m_isCats != other.m_isCats ? !plate.m_isCats
        : plate.m_isPartners != other.m_isPartners ? plate.m_isPartners
        : plate.m_crowdDistance < other.m_crowdDistance;

    // The labels of the plate that show, on screen: the name and the lines that stand beside it.
    private static bool BoxOf(Label name, out Rect box)
    {
        box = default;
        var lines = name.Node.Parent;
        if (lines == null)
            return false;

        // By index, as the children are a read-only list whose enumerator would be garbage for every plate in every frame.
        var (found, children) = (false, lines.Children);
        for (var i = 0; i < children.Count; i++)
        {
            var line = children[i];
            if (!line.ActiveInTree || line.Get<Label>() is not { } label || label.Text.Length == 0)
                continue;

            var printed = label.PrintedSize;
            var middle = label.Rect.Center;
            var corner = PointerCamera.ToScreen(line.ToWorldPoint(new Vector3(middle.X - printed.X / 2, middle.Y - printed.Y / 2, 0)));
            var opposite = PointerCamera.ToScreen(line.ToWorldPoint(new Vector3(middle.X + printed.X / 2, middle.Y + printed.Y / 2, 0)));
            var onScreen = Rect.FromCorners(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
            (box, found) = (found ? box.Including(onScreen) : onScreen, true);
        }

        return found;
    }

    /// <summary>Whether the plate is faded out by its owner's distance and stays so, and so need not be placed.</summary>
    public bool StaysOut(Vector3 anchor) =>
        m_alpha <= 0 && Vector3.Distance(Global.cameraMgr.GetWorldCamera().Node.Position, anchor) >= GoneAtMetres;

    private static bool LiesOverControls(Label name)
    {
        if (HeadsOnScreen.MainControls() is not { } under)
            return false;

        // The UI's camera is orthographic, so the middle of the ends on screen is the middle of the name.
        var half = name.Size.X / 2;
        var left = PointerCamera.ToScreen(name.Node.ToWorldPoint(new Vector3(-half, 0, 0)));
        var right = PointerCamera.ToScreen(name.Node.ToWorldPoint(new Vector3(half, 0, 0)));
        return controlBoxes.AnyAt(under, left) || controlBoxes.AnyAt(under, (left + right) / 2) || controlBoxes.AnyAt(under, right);
    }
}
