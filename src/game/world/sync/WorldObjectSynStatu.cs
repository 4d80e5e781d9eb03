/*
 * Holds one movement state, filled from a server message, from a creature's present pose, or as a
 * blend of two other states. The message constructors only call Set, which can also refill an
 * existing object, so WorldObjectSynSingleStatu can reuse its snapshots. The player's Set and
 * Blend clear their target through UpdateStatu with the shared Empty state before filling in what
 * applies. The fields are mutable and unguarded, so a state must no longer be in use elsewhere
 * when it is refilled.
 */
using static World.WorldUnits;

namespace World;

/// <summary>One movement state of a player or a carrier, in metres and degrees.</summary>
public class WorldObjectSynStatu
{
    private const float HalfTurn = 180f;
    private const float FullTurn = 360f;

    /// <summary>
    /// Every clear copies from this one object, so nothing may write to it.
    /// </summary>
    private static readonly WorldObjectSynStatu Empty = new();

    public bool m_iscarrier;
    public float p_posx, p_posy, p_posz;
    public float p_dirx, p_diry, p_dirz;
    public float p_speed, p_steerAngle, p_throttleInput;
    public int p_actiontype, p_immediately;

    public WorldObjectSynStatu()
    {
    }

    public WorldObjectSynStatu(role_syn_statu statu) => Set(statu);

    public WorldObjectSynStatu(carrier_syn_statu statu) => Set(statu);

    /// <summary>The pose in which a creature stands now.</summary>
    public WorldObjectSynStatu(WorldBaseSynCreature creature)
    {
        m_iscarrier = creature.P_type == WorldCreatureType.CARRIER;
        Position = creature.GetLocation();
        // A carrier keeps all three angles; anything else keeps only its turn about y, with x and
        // z at zero.
        Angles = m_iscarrier ? creature.GetSynRoation() : new(0f, creature.GetSynRoationY(), 0f);
        (p_actiontype, p_immediately) = (creature.GetActionTypeByActionName(), WorldObjectStatuSynManager.BLEND);
    }

    public Vector3 Position
    {
        get => new(p_posx, p_posy, p_posz);
        set => (p_posx, p_posy, p_posz) = (value.X, value.Y, value.Z);
    }

    public Vector3 Angles
    {
        get => new(p_dirx, p_diry, p_dirz);
        set => (p_dirx, p_diry, p_dirz) = (value.X, value.Y, value.Z);
    }

    /// <summary>The state between two others, written into <paramref name="result"/> when one is given.</summary>
    public static WorldObjectSynStatu Blend(
        WorldObjectSynStatu start, WorldObjectSynStatu end, float rate, WorldObjectSynStatu? result = null)
    {
        // Hands back end itself and leaves result untouched, so callers must use the return value
        // rather than the object they passed in.
        if (end.p_immediately == WorldObjectStatuSynManager.IMMETILY)
            return end;

        rate = Maths.Clamp01(rate);
        result ??= new();
        // Clears before start and end are read, so result must be neither of them.
        result.UpdateStatu(Empty);
        result.Position = start.Position + (end.Position - start.Position) * rate;
        result.p_speed = float.Lerp(start.p_speed, end.p_speed, rate);
        result.p_diry = BlendDir(start.p_diry, end.p_diry, rate);
        // The action changes only when the blend is complete; the clamp above lets the exact
        // comparison hold for rates beyond 1 too.
        result.p_actiontype = rate == 1f ? end.p_actiontype : start.p_actiontype;
        if (start.m_iscarrier || end.m_iscarrier)
        {
            result.p_dirx = BlendDir(start.p_dirx, end.p_dirx, rate);
            result.p_dirz = BlendDir(start.p_dirz, end.p_dirz, rate);
            result.p_steerAngle = BlendDir(start.p_steerAngle, end.p_steerAngle, rate);
            result.p_throttleInput = end.p_throttleInput;
        }

        return result;
    }

    /// <summary>Blends two angles along the shorter arc.</summary>
    public static float BlendDir(float startdir, float enddir, float rate)
    {
        if (MathF.Abs(enddir - startdir) <= HalfTurn)
            return float.Lerp(startdir, enddir, rate);

        // Of two angles within 0 to 360 that lie more than 180 apart, only the greater exceeds
        // 180. Taking a full turn off it lets a plain lerp cross zero: from 350 to 10 at rate
        // 0.25, the start becomes -10, the lerp gives -5, and 355 is returned.
        if (enddir > HalfTurn)
            enddir -= FullTurn;
        else if (startdir > HalfTurn)
            startdir -= FullTurn;
        var angle = float.Lerp(startdir, enddir, rate);
        return angle < 0f ? angle + FullTurn : angle;
    }

    /// <summary>Becomes the state of a player's message, whatever it held before.</summary>
    public void Set(role_syn_statu statu)
    {
        // The lines below set no carrier flag, tilt, steering or throttle, so without this a
        // reused object would keep its last ones.
        UpdateStatu(Empty);
        Position = ToPoint(statu.posx, statu.posy, statu.posz);
        (p_diry, p_speed) = (statu.dir / PerUnit, statu.speed / PerUnit);
        (p_actiontype, p_immediately) = (statu.actiontype, statu.immediately);
    }

    /// <summary>Becomes the state of a carrier's message, whatever it held before.</summary>
    public void Set(carrier_syn_statu statu)
    {
        // Needs no clearing first, because this method assigns every field; a new field must be
        // assigned here as well.
        m_iscarrier = true;
        (Position, Angles) = (ToPoint(statu.posx, statu.posy, statu.posz), ToPoint(statu.dirx, statu.diry, statu.dirz));
        (p_speed, p_steerAngle, p_throttleInput) = (statu.speed / PerUnit, statu.steerAngle / PerUnit, statu.throttleInput / PerUnit);
        // The action is derived from the speed: exactly zero is idle, and anything else, negative
        // included, is moving.
        p_actiontype = (int)(p_speed == 0f ? CreatureSynActionType.IDLE : CreatureSynActionType.MOVE);
        p_immediately = WorldObjectStatuSynManager.BLEND;
    }

    /// <summary>
    /// Copies field by field, so a field left out here would also survive every clear.
    /// </summary>
    public void UpdateStatu(WorldObjectSynStatu from)
    {
        (m_iscarrier, Position, Angles) = (from.m_iscarrier, from.Position, from.Angles);
        (p_speed, p_steerAngle, p_throttleInput) = (from.p_speed, from.p_steerAngle, from.p_throttleInput);
        (p_actiontype, p_immediately) = (from.p_actiontype, from.p_immediately);
    }
}
