namespace World;

// What stands near the player: townspeople, fires and the scene's triggers.
public partial class WorldMainPlayerCreature
{
    public const float MEET_NPC_DISTANCE = 2f;
    public const float MEET_TRIGGER_TIME = 0.4f;
    public const float TRIGGER_RADIUS = 1.5f;
    public const float TRIGGER_HEIGHT_DIS = 2f;
    public const float TRIGGER_THETA = 45f;
    private const float CenterHeight = 0.8f;

    private readonly List<WorldNpcCreature> m_meednpcs = [];
    private readonly List<WorldNpcCreature> m_newmeednpcs = [];
    private Action<WorldBaseObject>? m_noteNearNpc;
    private bool m_withinLentReach;

    public Vector3 GetCenterPos() => GetLocation() + Vector3.UnitY * CenterHeight;

    public void TriggerMeetNPC()
    {
        m_newmeednpcs.Clear();
        WorldObjectManager.Instance.foreachObjectsInWorld(m_noteNearNpc ??= NoteNearNpc);
        foreach (var npc in m_meednpcs)
        {
            if (m_newmeednpcs.Contains(npc))
                continue;

            npc.DestroyTipHead();
            npc.DestroyActionHead();
        }

        foreach (var npc in m_newmeednpcs)
        {
            if (!m_meednpcs.Contains(npc))
            {
                npc.TryShowTip();
                npc.ShowActionHead();
                var walkedUp = MainCharManager.Instance.IsWalkingUpTo(npc.SiteId);
                if (walkedUp)
                    WorldManager.Instance.p_wordCameraController.ShowWhomOneTalksTo(npc);
                MainCharManager.Instance.StopNavNpc(npc.SiteId);
                if (walkedUp)
                    StepRoundToFace(npc);
            }

            npc.LookAtMainChar();
        }

        m_meednpcs.Clear();
        m_meednpcs.AddRange(m_newmeednpcs);
    }

    /// <summary>
    /// Whether the player, on his way up to a townsperson, has just come within meeting distance of him: he meets him then,
    /// rather than at the next look round, by which time one who runs stands in him.
    /// </summary>
    private bool GetIsMeetingWhomHeWalksUpTo() =>
        MainCharManager.Instance.NpcWalkedUpTo is { } site && WorldObjectManager.Instance.GetNpcCreatureByNpcId(site) is { } npc
        && Vector3.Distance(GetLocation(), npc.GetLocation()) < MEET_NPC_DISTANCE && !m_meednpcs.Contains(npc);

    // Between the middles of two who stand side by side the heads, wider than the bodies, need this much.
    private const float HeadsApart = 0.95f;

    // How far round a townsperson one who walked up to him may step, each way, to stand clear of another already there.
    private const float FarthestAside = 100f, AsideStep = 10f;

    /// <summary>
    /// One who walks up to a townsperson and ends beside another player already there, with the two heads in each other, as
    /// where both came to the trainer, or where something solid stands between his head and the townsperson's face, as the
    /// baker's oven does for one who comes along the shops from the left, walks on round the townsperson, at the same
    /// distance, to the nearest place clear of everybody that nothing solid stands before and from which her face is seen, and
    /// where it was hidden the view comes round behind him.
    /// </summary>
    private void StepRoundToFace(WorldNpcCreature npc)
    {
        var others = WorldObjectManager.Instance.GetAllOtherPlayers();
        bool IsGoodPlace(Vector3 place) => others.TrueForAll(other => IsClearOf(other, place)) && SeesTheFaceOf(npc, place);
        if (IsGoodPlace(GetLocation()))
            return;

        var wasHidden = !SeesTheFaceOf(npc, GetLocation());

        var (middle, from) = (npc.GetLocation(), GetLocation() - npc.GetLocation());
        for (var turn = AsideStep; turn <= FarthestAside; turn += AsideStep)
        {
            foreach (var way in (ReadOnlySpan<float>)[turn, -turn])
            {
                var place = middle + Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.UnitY, way * Maths.ToRadians));
                if (!IsGoodPlace(place) || !IsOpenTowards(place))
                    continue;

                procMove(place, _ =>
                {
                    SetRotationY((middle - GetLocation()).Yaw);
                    if (wasHidden)
                        LookOverShoulderAt(middle, MathF.Sign(way));
                });
                return;
            }
        }
    }

    // How far round from straight behind him the view stands to see past his shoulder whom he faces, in degrees.
    private const float OverShoulder = 30f;

    // Turns the view round behind him and on, the way he stepped, off what he stepped away from, so that he does not hide her.
    private void LookOverShoulderAt(Vector3 middle, float way) =>
        WorldManager.Instance.p_wordCameraController.LookFromSide(
            Vector3.Transform(GetLocation() - middle, Quaternion.CreateFromAxisAngle(Vector3.UnitY, way * OverShoulder * Maths.ToRadians)));

    // The height of one's eyes over his feet, near enough to look past what stands about a townsperson.
    private const float EyeHeight = 1.3f;

    // Nothing solid but people stands between one's eyes, standing there, and the townsperson's face, half way from his chin
    // to the top of his head.
    private static bool SeesTheFaceOf(WorldNpcCreature npc, Vector3 place)
    {
        if (npc.Chin is not { } chin || npc.p_Model?.p_HeadTop is not { } top)
            return true;

        var (eyes, face) = (place + (Vector3.UnitY * EyeHeight), (chin.Position + top.Position) / 2);
        var way = face - eyes;
        return !Collisions.CastRay(new Ray(eyes, way.Normalized), out _, way.Length(),
            ~Layers.Mask(LayerDefine.CHARACTER, LayerDefine.OTHER_CHARACTOR, LayerDefine.NPC), triggers: false);
    }

    private static bool IsClearOf(WorldOtherPlayerCreature other, Vector3 place) =>
        other.isDesTroyed || Vector2.Distance(other.GetLocation().XZ, place.XZ) >= HeadsApart;

    // Nothing but people stands between the player's waist and that of one standing there.
    private bool IsOpenTowards(Vector3 place)
    {
        var (waist, way) = (GetLocation() + (Vector3.UnitY * 0.5f), (place - GetLocation()).WithY(0f));
        return !Collisions.CastRay(new Ray(waist, way.Normalized), out _, way.Length() + BodyRadius,
            ~Layers.Mask(LayerDefine.CHARACTER, LayerDefine.OTHER_CHARACTOR), triggers: false);
    }

    public bool GetIsInNpcArea(int npcId) => m_meednpcs.Exists(npc => npc.SiteId == npcId);

    public void OnBeHoldHideNpcHead() => m_meednpcs.ForEach(npc => npc.DestroyActionHead());

    public void TriggerHoldItemState()
    {
        PutBackLentToolOutOfReach();
        if (!GetIsHoldFireExtinguisherStateOpen())
            return;

        TurnToFireBeside();
        if (GetCanCloseFire() is not 0 and var fire)
            FixedFlashManager.Instance.send_fixed_flash_do_c2s(fire);
    }

    /// <summary>
    /// A tool that a place lends stays about that place: one who walks out of the ground where it is used, the gallery's stall
    /// for its cork gun or the beach for the extinguisher, puts it back, so that its button leaves the main screen, as it does
    /// when he travels.
    /// </summary>
    private void PutBackLentToolOutOfReach()
    {
        // Asked first, as reading what is held makes its entries anew, which would be garbage in every look of empty hands.
        if (!HeroUtil.GetHeroHandHoldHadProtos(p_Data)
            || GetHoldProtoId() is not { } held
            || WorldBuildingInterManager.Instance.GetLenderOf(held.p_protoId) is not { } lender)
        {
            m_withinLentReach = false;
            return;
        }

        var within = lender.GetIsWithinReach(GetLocation());
        if (m_withinLentReach && !within)
            ItemManager.Instance.send_item_equip_c2s(WorldBaseHandHoldObject.HandSlot);
        m_withinLentReach = within;
    }

    // One who stands still by a fire and sprays means to spray it, whichever way he happened to face: he turns to it, so
    // that the spray reaches a fire at his side or behind him as well as one ahead, as far off as the foam reaches. One who
    // walks faces where he goes.
    private void TurnToFireBeside()
    {
        if (GetIsInMovingState() || GetCanCloseFire() is not 0)
            return;

        if (FireBeside() is { } beside)
            SetRotationY(MathF.Atan2(beside.X, beside.Z) * Maths.ToDegrees);
    }

    /// <summary>
    /// Whether a spray now reaches a fire: one in front, or, for one who stands still, one beside or behind him, whom he turns
    /// to as he sprays.
    /// </summary>
    public bool GetIsFireInSprayReach() => GetCanCloseFire() is not 0 || (!GetIsInMovingState() && FireBeside() is not null);

    // From the player to the nearest fire within the foam's reach on any side.
    private Vector3? FireBeside()
    {
        var beside = WorldBuildingInterManager.Instance.GetAllCanShowFire()
            .Select(fire => fire.GetInterPos() - GetLocation())
            .Where(offset => MathF.Abs(offset.Y) < TRIGGER_HEIGHT_DIS && offset.WithY(0f).Length() is > 0f and <= SprayAim.Reach)
            .OrderBy(offset => offset.WithY(0f).Length())
            .FirstOrDefault();
        return beside == Vector3.Zero ? null : beside;
    }

    /// <summary>The item id of the first fire in front of the player that the foam reaches, or 0.</summary>
    public int GetCanCloseFire() =>
        WorldBuildingInterManager.Instance.GetAllCanShowFire().Find(fire => IsInReach(fire.GetInterPos()))?.GetItemId() ?? 0;

    public bool GetIsDoInter() => !GetIsBeHoldAndHadObject();

    public bool GetIsCanControllerSelf() =>
        GetIsDoInter() || (GetBeHoldAndHadObject() is WorldBaseCarrier carrier && carrier.GetIsControledBySelfCarrier());

    public bool GetIsSelfOnlyTriggerGo(SceneObject go) => GetIsDoInter() && IsBody(go);

    public bool GetIsSelfOnlyTriggerWithControlCarrierGo(SceneObject go) => GetIsCanControllerSelf() && IsBody(go);

    private void NoteNearNpc(WorldBaseObject other)
    {
        if (other is WorldNpcCreature npc && Vector3.Distance(GetLocation(), npc.GetLocation()) < MEET_NPC_DISTANCE)
            m_newmeednpcs.Add(npc);
    }

    private bool IsInReach(Vector3 point)
    {
        var offset = point - GetLocation();
        var level = offset.WithY(0f);
        return MathF.Abs(offset.Y) < TRIGGER_HEIGHT_DIS
            && level.Length() <= SprayAim.Reach
            && Vector3.Dot(level.Normalized, GetForward().WithY(0f).Normalized) > MathF.Cos(TRIGGER_THETA * Maths.ToRadians);
    }
}
