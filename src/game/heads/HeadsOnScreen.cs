namespace Module;

/// <summary>
/// What the heads over the world keep clear of on screen: the buttons of other heads, which no name plate lies over, and an
/// open menu, which the buttons of other heads give way to.
/// </summary>
public static class HeadsOnScreen
{
    // A box that covers this much of the screen or more catches the taps that miss everything else, and is no button.
    private const float ButtonsAtMostOfTheScreen = 0.125f;

    private static readonly HashSet<SceneObject> heads = [], plates = [], menus = [];

    // Each gathered once a frame, at the first question.
    private static readonly BoxesOnScreen buttons = new(IsHeadButton), menuButtons = new(IsMenuButton), buttonsOutsideMenus = new(IsButtonOutsideMenus);

    /// <summary>
    /// Counts a head in from when it shows; a name plate's boxes are not the buttons that plates give way to, and a menu's are
    /// those that the other heads give way to.
    /// </summary>
    public static void Add(SceneObject head, bool isPlate, bool isMenu)
    {
        (isPlate ? plates : heads).Add(head);
        if (isMenu)
            menus.Add(head);
        headsChanged++;
    }

    public static void Remove(SceneObject head)
    {
        headsChanged++;
        heads.Remove(head);
        plates.Remove(head);
        menus.Remove(head);
    }

    private static readonly List<Widget> covers = [];

    /// <summary>
    /// Counts in a picture of a screen over the world that the name plates give way to while it shows, such as a mini game's
    /// countdown, which would otherwise stand over a player's name.
    /// </summary>
    public static void AddCover(Widget picture)
    {
        if (!covers.Contains(picture))
            covers.Add(picture);
    }

    public static void RemoveCover(Widget picture) => covers.Remove(picture);

    /// <summary>Whether a picture that the name plates give way to shows over some of those screen pixels.</summary>
    public static bool AnyCoverOver(Rect pixels)
    {
        foreach (var cover in covers)
        {
            if (cover.Node.ActiveInTree && PixelsOf(cover).Overlaps(pixels))
                return true;
        }

        return false;
    }

    private static readonly List<object> named = [];

    /// <summary>Counts in one whose name stands on a menu over him, from when it shows, so that his plate does not say it again.</summary>
    public static void NamedByMenu(object owner) => named.Add(owner);

    public static void NoLongerNamedByMenu(object owner) => named.Remove(owner);

    /// <summary>Whether an open menu over that one says his name.</summary>
    public static bool IsNamedByMenu(object? owner)
    {
        foreach (var one in named)
        {
            if (ReferenceEquals(one, owner))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Counts the buttons and texts of the heads where they were laid apart, rather than where the first question of the
    /// frame found them, before some stepped aside or the view moved on.
    /// </summary>
    public static void ButtonsLaid()
    {
        buttons.Forget();
        menuButtons.Forget();
        buttonsOutsideMenus.Forget();
        headTexts.Forget();
        menuTexts.Forget();
    }

    /// <summary>Whether a menu over the world is open, such as the one a tap on the cat opens.</summary>
    public static bool AnyMenuOpen => menus.Count > 0;

    /// <summary>Whether a button of an open menu shows over some of those screen pixels.</summary>
    public static bool AnyMenuOver(Rect pixels) => menuButtons.AnyOver(Global.uiMgr.mainUILayer, pixels);

    // Pixels under a menu's button that its caption takes.
    private const float MenuCaptionPixels = 32;

    /// <summary>
    /// Whether a button of an open menu, or the caption beneath it, or another text of the menu, such as the name over it of
    /// the one whose menu it is, shows over some of those screen pixels, and the pixels that it spans.
    /// </summary>
    public static bool MenuOver(Rect pixels, out Rect button)
    {
        var reach = new Rect(pixels.X, pixels.Y, pixels.Width, pixels.Height + MenuCaptionPixels);
        if (!menuButtons.FirstOver(Global.uiMgr.mainUILayer, reach, out button))
            return menus.Count > 0 && menuTexts.FirstOver(menus, headsChanged, pixels, out button);

        button = new Rect(button.X, button.Y - MenuCaptionPixels, button.Width, button.Height + MenuCaptionPixels);
        return true;
    }

    /// <summary>Whether the button of a head other than a name plate shows over some of those screen pixels.</summary>
    public static bool AnyButtonOver(Rect pixels) => buttons.AnyOver(Global.uiMgr.mainUILayer, pixels);

    /// <summary>The same, with the pixels that the first such button spans.</summary>
    public static bool ButtonOver(Rect pixels, out Rect button) => buttons.FirstOver(Global.uiMgr.mainUILayer, pixels, out button);

    /// <summary>The same for the buttons of heads other than open menus, such as a machine's beside a townsperson.</summary>
    public static bool ButtonOutsideMenusOver(Rect pixels, out Rect button) => buttonsOutsideMenus.FirstOver(Global.uiMgr.mainUILayer, pixels, out button);

    /// <summary>
    /// Whether a control of the main screen, such as the chat strip or the Jobs button, is drawn over some of those screen
    /// pixels, and the pixels that it spans; the main screen lies over the heads and takes the presses there.
    /// </summary>
    public static bool ControlOver(Rect pixels, out Rect control)
    {
        control = default;
        return MainControls() is { } under && (controls.FirstOver(under, pixels, out control) || mainTexts.FirstOver(under, pixels, out control));
    }

    // The texts of the main screen, such as the captions under its buttons, which take no presses but are read all the same.
    private static readonly TextsOnScreen mainTexts = new(), headTexts = new(), menuTexts = new();
    private static int headsChanged;

    /// <summary>
    /// Whether a text of a head other than a name plate, such as a townsperson's bubble or the caption under a machine's
    /// button, shows over some of those screen pixels; a name plate gives way to it.
    /// </summary>
    public static bool AnyHeadTextOver(Rect pixels) => headTexts.FirstOver(heads, headsChanged, pixels, out _);

    // Metres to each side of the middle of a player's body, and the frame in which the bodies were last looked at on screen.
    private const float BodyHalfWidth = 0.3f;

    // Pixels over the head of another player that his name plate takes, which a button that stepped up off him would hide.
    private const float NamePlatePixels = 56;
    private static int bodiesLookedIn = -1;
    private static readonly List<Rect> bodies = [];

    /// <summary>
    /// Whether the body of the own player, from the feet to the top of the head and the name over it, or of another within his
    /// reach, shows over some of those screen pixels, and the pixels that it spans; the buttons of the things that he stands by
    /// keep off them, so that neither he, nor his name, nor one he would tap to play with is hidden behind one, as a guest
    /// before the sofa behind its seat or a long name beside the firework pad's hand.
    /// </summary>
    public static bool PlayerOver(Rect pixels, out Rect player)
    {
        if (bodiesLookedIn != Clock.Frame)
            LookAtBodies();

        return FirstOver(bodies, pixels, out player);
    }

    private static void LookAtBodies()
    {
        bodiesLookedIn = Clock.Frame;
        bodies.Clear();
        if (Global.worldObjectMgr.MainPlayer is not { } me)
            return;

        if (BodyOnScreen(me) is { } mine)
            bodies.Add(NamePlateSight.OwnNameBox(out var name) ? mine.Including(KeptClearOfOwnName(name)) : mine);
        foreach (var other in Global.worldObjectMgr.GetAllOtherPlayers())
        {
            if (other.GetIsInEffectDis())
                AddBody(other, NamePlatePixels);
        }
    }

    private static void AddBody(WorldPlayerCreature player, float plate)
    {
        if (BodyOnScreen(player) is { } body)
            bodies.Add(new Rect(body.X, body.Y, body.Width, body.Height + plate));
    }

    // The bodies that the name plates keep off, looked at once a frame: the own player's, and his partner's in an action for two.
    private static int inViewLookedIn = -1;
    private static (object? Of, Rect? Box) ownBody, partnersBody;

    /// <summary>
    /// Whether those screen pixels lie over the body of the own player, or of the one he does something with or talks to,
    /// other than <paramref name="owner"/>; a name plate over either gives way, as it would hide the two whom the player looks at.
    /// The own player's name keeps over him beside the other's body, as over one who rides on his back or dances with him face
    /// to face: the two are one pair, and a player looks for his own name over himself for as long as they are.
    /// </summary>
    public static bool AnyBodyInViewOver(Rect pixels, object? owner)
    {
        LookAtBodiesInView();
        return (ownBody is { Box: { } mine } && !ReferenceEquals(ownBody.Of, owner) && mine.Overlaps(pixels))
            || (partnersBody is { Box: { } theirs } && !ReferenceEquals(partnersBody.Of, owner) && !ReferenceEquals(ownBody.Of, owner) && theirs.Overlaps(pixels));
    }

    private static bool IsOwnPlayer(object? owner) => owner != null && ReferenceEquals(owner, Global.worldObjectMgr.MainPlayer);

    // Whether one is the own player's partner in an action for two, while the view keeps the two in sight.
    private static bool IsOwnPartner(object? one) => one != null && ReferenceEquals(one, WorldManager.Instance.p_wordCameraController.PartnerInView);

    /// <summary>
    /// Whether the own player's figure, from his feet up to the name over his head, shows over some of those screen pixels, and
    /// the pixels that it spans; his cat's menus keep off it, as the cat at his feet would have them float over his face.
    /// </summary>
    public static bool OwnPlayerAndNameOver(Rect pixels, out Rect player)
    {
        player = default;
        if (!OwnBodyInView(out var body))
            return false;

        player = NamePlateSight.OwnNameBox(out var name) ? body.Including(KeptClearOfOwnName(name)) : new Rect(body.X, body.Y, body.Width, body.Height + NamePlatePixels);
        return player.Overlaps(pixels);
    }

    /// <summary>Whether the own player's body, from his feet to the top of his head, shows over some of those screen pixels, and the pixels that it spans.</summary>
    public static bool OwnBodyOver(Rect pixels, out Rect body) => OwnBodyInView(out body) && body.Overlaps(pixels);

    private static Rect KeptClearOfOwnName(Rect name)
    {
        var clear = NamePlateSight.KeptClearPixels;
        return new Rect(name.X - clear, name.Y - clear, name.Width + (2 * clear), name.Height + (2 * clear));
    }

    /// <summary>The own player's body on screen, as the name plates keep off it, if it shows.</summary>
    public static bool OwnBodyInView(out Rect body)
    {
        LookAtBodiesInView();
        body = ownBody.Box ?? default;
        return ownBody.Box.HasValue;
    }

    /// <summary>
    /// The bodies on screen of the own player and of the one he does something with or talks to, from the feet to the top of
    /// the head, as far as they show.
    /// </summary>
    public static void GatherBodiesInView(List<Rect> into)
    {
        LookAtBodiesInView();
        into.Clear();
        foreach (var (_, box) in (ReadOnlySpan<(object?, Rect?)>)[ownBody, partnersBody])
        {
            if (box is { } body)
                into.Add(body);
        }
    }

    private static void LookAtBodiesInView()
    {
        if (inViewLookedIn == Clock.Frame)
            return;

        inViewLookedIn = Clock.Frame;
        var (me, partner) = (Global.worldObjectMgr.MainPlayer, WorldManager.Instance.p_wordCameraController.PartnerInView);
        (ownBody, partnersBody) = ((me, me == null ? null : BodyOnScreen(me)), (partner, partner == null ? null : BodyOnScreen(partner)));
    }

    // Metres from the top of a head down to the chin, and the frame in which the faces were last looked at.
    private const float FaceHeight = 0.4f;
    private static int facesLookedIn = -1;
    private static readonly List<(Rect Face, float Distance)> faces = [];
    private static Action<WorldBaseObject>? addFace;

    /// <summary>
    /// Whether the face of a person, a player or a townsperson, who stands nearer to the eye than those metres shows under
    /// some of those screen pixels; a cat's name gives way to it, as it would hide the face of one beside or behind the cat.
    /// </summary>
    public static bool AnyFaceNearerOver(Rect pixels, float metres)
    {
        if (facesLookedIn != Clock.Frame)
        {
            facesLookedIn = Clock.Frame;
            faces.Clear();
            Global.worldObjectMgr.foreachObjectsInWorld(addFace ??= AddFace);
        }

        foreach (var (face, distance) in faces)
        {
            if (distance < metres && face.Overlaps(pixels))
                return true;
        }

        return false;
    }

    private static void AddFace(WorldBaseObject creature)
    {
        if (creature is not (WorldPlayerCreature or WorldNpcCreature) || creature.p_Model?.p_HeadTop is not { ActiveInTree: true } top
            || Global.cameraMgr.GetWorldCamera() is not { } camera)
        {
            return;
        }

        var (head, chin) = (camera.WorldToScreen(top.Position), camera.WorldToScreen(top.Position - (Vector3.UnitY * FaceHeight)));
        var side = camera.WorldToScreen(top.Position + (camera.Node.Right * BodyHalfWidth));
        if (head.Z <= 0 || chin.Z <= 0 || side.Z <= 0)
            return;

        var half = MathF.Abs(side.X - head.X);
        var face = Rect.FromCorners(new Vector2(head.X - half, MathF.Min(head.Y, chin.Y)), new Vector2(head.X + half, MathF.Max(head.Y, chin.Y)));
        faces.Add((face, Vector3.Distance(camera.Node.Position, top.Position)));
    }

    private static int figuresLookedIn = -1;
    private static readonly List<(object Of, Rect Figure, float Distance)> figures = [];
    private static Action<WorldBaseObject>? addFigure;

    /// <summary>
    /// Whether the figure of a person other than <paramref name="owner"/>, a player or a townsperson, from his feet to the top
    /// of his head or hat, who stands nearer to the eye than those metres shows under some of those screen pixels; a name
    /// plate over it gives way, as it would hide him and read as his, as the name of one beyond the Mayor on his hat. The own
    /// player's name keeps to the figure of the one he does something with, who rides on his back or dances before him.
    /// </summary>
    public static bool AnyFigureNearerOver(Rect pixels, float metres, object? owner)
    {
        if (figuresLookedIn != Clock.Frame)
        {
            figuresLookedIn = Clock.Frame;
            figures.Clear();
            Global.worldObjectMgr.foreachObjectsInWorld(addFigure ??= AddFigure);
        }

        var mine = IsOwnPlayer(owner);
        foreach (var (of, figure, distance) in figures)
        {
            if (distance < metres && !ReferenceEquals(of, owner) && !(mine && IsOwnPartner(of)) && figure.Overlaps(pixels))
                return true;
        }

        return false;
    }

    // Metres by which the mark that a name plate stands on lies over the top of the head or hat.
    private const float MarkOverHead = 0.1f;

    // Metres under the mark that a name plate stands on of the top of its owner's head, under the hair or a hat's brim.
    private const float HeadUnderMark = 0.2f;

    /// <summary>Metres under the mark that a name plate stands on of the middle of its owner's head, whose sight the player reads the plate by.</summary>
    public const float HeadMiddleUnderMark = 0.35f;
    private static int silhouettesLookedIn = -1;
    private static readonly List<(object Of, Rect Figure, float Distance)> silhouettes = [];
    private static Action<WorldBaseObject>? addSilhouette;

    /// <summary>
    /// Whether the top of the head under the mark that a name plate stands on is hidden on screen behind the figure of a person
    /// other than <paramref name="owner"/>, up to the top of his head or hat and as wide as his head, who stands nearer to the
    /// eye than those metres, so that the plate would stand over his head alone; the own player's name keeps to the one he
    /// does something with.
    /// </summary>
    public static bool IsHeadBehindFigureNearer(Vector3 mark, float metres, object? owner)
    {
        if (Global.cameraMgr.GetWorldCamera() is not { } camera || camera.WorldToScreen(mark - (Vector3.UnitY * HeadUnderMark)) is not { Z: > 0 } seen)
            return false;

        if (silhouettesLookedIn != Clock.Frame)
        {
            silhouettesLookedIn = Clock.Frame;
            silhouettes.Clear();
            Global.worldObjectMgr.foreachObjectsInWorld(addSilhouette ??= AddSilhouette);
        }

        var (head, mine) = (new Vector2(seen.X, seen.Y), IsOwnPlayer(owner));
        foreach (var (of, figure, distance) in silhouettes)
        {
            if (distance < metres && !ReferenceEquals(of, owner) && !(mine && IsOwnPartner(of)) && figure.Contains(head))
                return true;
        }

        return false;
    }

    private static void AddSilhouette(WorldBaseObject creature)
    {
        if (creature is (WorldPlayerCreature or WorldNpcCreature) && BodyOnScreen(creature, HeadHalfWidth, MarkOverHead) is { } figure)
            silhouettes.Add((creature, figure, Vector3.Distance(Global.cameraMgr.GetWorldCamera().Node.Position, creature.p_Model!.p_HeadTop!.Position)));
    }

    private static void AddFigure(WorldBaseObject creature)
    {
        if (creature is not (WorldPlayerCreature or WorldNpcCreature) || creature.p_Model?.p_HeadTop is not { ActiveInTree: true } top
            || BodyOnScreen(creature) is not { } body)
        {
            return;
        }

        figures.Add((creature, body, Vector3.Distance(Global.cameraMgr.GetWorldCamera().Node.Position, top.Position)));
    }

    // Metres to each side of the middle of a head, and nearer to the eye than which a townsperson's face is kept clear.
    private const float HeadHalfWidth = 0.25f;
    private const float TownFacesWithin = 10;
    private static int townFacesLookedIn = -1;
    private static readonly List<Rect> townFaces = [];
    private static Action<WorldBaseObject>? addTownFace;

    /// <summary>
    /// Whether the head of a townsperson near the eye, from the chin to the top of his hat, shows under some of those screen
    /// pixels, and the pixels that it spans; the buttons over the world keep off it, his own among them, so that the one who
    /// offers them is not hidden behind them, as the baker behind her Shop and the topping table's cream.
    /// </summary>
    public static bool TownspersonsHeadOver(Rect pixels, out Rect head)
    {
        if (townFacesLookedIn != Clock.Frame)
        {
            townFacesLookedIn = Clock.Frame;
            townFaces.Clear();
            Global.worldObjectMgr.foreachObjectsInWorld(addTownFace ??= AddTownFace);
        }

        return FirstOver(townFaces, pixels, out head);
    }

    private static bool FirstOver(List<Rect> boxes, Rect pixels, out Rect first)
    {
        foreach (var box in boxes)
        {
            if (box.Overlaps(pixels))
            {
                first = box;
                return true;
            }
        }

        first = default;
        return false;
    }

    private static void AddTownFace(WorldBaseObject creature)
    {
        if (creature is not WorldNpcCreature { Chin: { } chin } townsperson || townsperson.p_Model?.p_HeadTop is not { ActiveInTree: true } top
            || Global.cameraMgr.GetWorldCamera() is not { } camera || Vector3.Distance(camera.Node.Position, top.Position) > TownFacesWithin)
        {
            return;
        }

        var side = camera.Node.Right * HeadHalfWidth;
        var (a, b) = (camera.WorldToScreen(top.Position - side), camera.WorldToScreen(top.Position + side));
        var (c, d) = (camera.WorldToScreen(chin.Position - side), camera.WorldToScreen(chin.Position + side));
        if (a.Z <= 0 || b.Z <= 0 || c.Z <= 0 || d.Z <= 0)
            return;

        var (min, max) = (Vector2.Min(Vector2.Min(a.AsVector2(), b.AsVector2()), Vector2.Min(c.AsVector2(), d.AsVector2())),
            Vector2.Max(Vector2.Max(a.AsVector2(), b.AsVector2()), Vector2.Max(c.AsVector2(), d.AsVector2())));
        townFaces.Add(Rect.FromCorners(min, max));
    }

    /// <summary>
    /// Whether some of those screen pixels lie over a creature's figure, as wide as a body, or over or under it, and the band
    /// of the screen that it stands in: a button that keeps off it stands beside him, rather than on his hat or his speech
    /// bubble. Its sides are those of the upright line over his feet, so that such a button stays put while he sways.
    /// </summary>
    public static bool FigureOver(WorldBaseObject creature, Rect pixels, out Rect figure)
    {
        figure = default;
        if (creature.p_Model?.p_HeadTop is not { ActiveInTree: true } top || Global.cameraMgr.GetWorldCamera() is not { } camera)
            return false;

        var (feet, side) = (creature.GetLocation(), camera.Node.Right * BodyHalfWidth);
        var crown = feet.WithY(top.Position.Y);
        var (a, b) = (camera.WorldToScreen(crown - side), camera.WorldToScreen(crown + side));
        var (c, d) = (camera.WorldToScreen(feet - side), camera.WorldToScreen(feet + side));
        if (a.Z <= 0 || b.Z <= 0 || c.Z <= 0 || d.Z <= 0)
            return false;

        var (left, right) = (MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)));
        figure = new Rect(left, 0, right - left, Screen.Height);
        return figure.Overlaps(pixels);
    }

    // A creature's body on screen, from its feet to the top of its head and as wide as a body with its hair; or so many metres
    // to each side of its middle, up to so far under the mark over its head.
    private static Rect? BodyOnScreen(WorldBaseObject creature, float halfWidth = BodyHalfWidth, float underMark = 0)
    {
        if (creature.p_Model?.p_HeadTop is not { ActiveInTree: true } mark || Global.cameraMgr.GetWorldCamera() is not { } camera)
            return null;

        var top = mark.Position - (Vector3.UnitY * underMark);
        var (head, feet) = (camera.WorldToViewport(top), camera.WorldToViewport(creature.GetLocation()));
        var side = camera.WorldToViewport(top + (camera.Node.Right * halfWidth));
        if (head.Z <= 0 || feet.Z <= 0 || side.Z <= 0)
            return null;

        var screen = new Vector2(Screen.Width, Screen.Height);
        var (headAt, feetAt) = (new Vector2(head.X, head.Y) * screen, new Vector2(feet.X, feet.Y) * screen);
        var halfPixels = MathF.Abs((side.X - head.X) * Screen.Width);
        return Rect.FromCorners(
            new Vector2(MathF.Min(headAt.X, feetAt.X) - halfPixels, MathF.Min(headAt.Y, feetAt.Y)),
            new Vector2(MathF.Max(headAt.X, feetAt.X) + halfPixels, MathF.Max(headAt.Y, feetAt.Y)));
    }

    private static readonly List<Label> plateTexts = [];

    /// <summary>Adds the screen pixels of the texts that the name plates show, such as the names over the players' heads.</summary>
    public static void GatherPlateTexts(List<Rect> into)
    {
        foreach (var plate in plates)
        {
            if (plate.IsDestroyed || !plate.ActiveInTree)
                continue;

            plateTexts.Clear();
            plate.GetAllBelow(plateTexts);
            foreach (var label in plateTexts)
            {
                if (label is { IsLive: true, FinalAlpha: > 0 } && label.Text.Length > 0)
                    into.Add(TextPixels(label));
            }
        }
    }

    private static readonly List<Label> mainScreenTexts = [];

    /// <summary>
    /// Whether a text or a control of the main screen shows over some of those screen pixels, such as the caption under a
    /// room's Decorate; it walks the main screen, so it is for a window's moment of opening rather than for every frame.
    /// </summary>
    public static bool MainScreenShowsOver(Rect pixels)
    {
        if (ControlOver(pixels, out _))
            return true;
        if (ScreenInUse() is not { } screen)
            return false;

        mainScreenTexts.Clear();
        screen.GetAllBelow(mainScreenTexts);
        foreach (var label in mainScreenTexts)
        {
            if (label is { IsLive: true, FinalAlpha: > 0 } && label.Text.Length > 0 && PixelsOf(label).Overlaps(pixels))
                return true;
        }

        return false;
    }

    /// <summary>The screen pixels that a label's printed text spans, as the UI's camera shows it.</summary>
    public static Rect TextPixels(Label label)
    {
        var (printed, middle) = (label.PrintedSize, label.Rect.Center);
        var corner = PointerCamera.ToScreen(label.Node.ToWorldPoint(new Vector3(middle - (printed / 2), 0)));
        var opposite = PointerCamera.ToScreen(label.Node.ToWorldPoint(new Vector3(middle + (printed / 2), 0)));
        return Rect.FromCorners(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    /// <summary>The screen pixels that a widget's rectangle spans.</summary>
    public static Rect PixelsOf(Widget widget)
    {
        var rect = widget.Rect;
        var a = PointerCamera.ToScreen(widget.Node.ToWorldPoint(new Vector3(rect.Min, 0)));
        var b = PointerCamera.ToScreen(widget.Node.ToWorldPoint(new Vector3(rect.Max, 0)));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // The main screen, or the screen of a mini game that stands in for it, with a clock and counters of its own.
    private static SceneObject? ScreenInUse()
    {
        if (MainControls() is { ActiveInTree: true } main)
            return main;

        var centre = UICenterManager.Instance;
        if (centre.p_hideBallUI != null && centre.p_hideBallUI.Node.ActiveInTree)
            return centre.p_hideBallUI.Node;
        return centre.p_minigameUI != null && centre.p_minigameUI.Node.ActiveInTree ? centre.p_minigameUI.Node : null;
    }

    private static readonly BoxesOnScreen controls = new(IsSmall);
    private static SceneObject? controlsOf, controlsNode;

    /// <summary>The main screen's node of controls, looked up again only when the screen is another one.</summary>
    public static SceneObject? MainControls()
    {
        var screen = UICenterManager.Instance.p_mainWnd;
        if (screen == null)
            return null;

        if (!ReferenceEquals(controlsOf, screen.Node) || controlsNode == null || !controlsNode.IsWithin(screen.Node))
            (controlsOf, controlsNode) = (screen.Node, screen.Node.Find("shownode"));
        return controlsNode == null ? null : controlsNode;
    }

    private static bool IsHeadButton(HitBox box) => OwnerOf(box) is { } owner && heads.Contains(owner) && IsSmall(box);

    private static bool IsMenuButton(HitBox box) => OwnerOf(box) is { } owner && menus.Contains(owner) && IsSmall(box);

    private static bool IsButtonOutsideMenus(HitBox box) => OwnerOf(box) is { } owner && heads.Contains(owner) && !menus.Contains(owner) && IsSmall(box);

    // The head that the box belongs to: the child of one of the heads' layers that holds it.
    private static SceneObject? OwnerOf(HitBox box)
    {
        var (ui, node) = (Global.uiMgr, box.Node);
        for (var parent = node.Parent; parent != null; (node, parent) = (parent, parent.Parent))
        {
            if (ReferenceEquals(parent, ui.mainUIHeadLayer) || ReferenceEquals(parent, ui.mainUIUpHeadLayer) || ReferenceEquals(parent, ui.mainUILayer))
                return node;
        }

        return null;
    }

    private static bool IsSmall(HitBox box)
    {
        var extent = box.ScreenExtent();
        return extent.Width * extent.Height < ButtonsAtMostOfTheScreen * Screen.Width * Screen.Height;
    }
}
