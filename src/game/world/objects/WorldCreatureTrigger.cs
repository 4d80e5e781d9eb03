namespace World;

/// <summary>Tells a creature that has no controller of its own when it enters and leaves water.</summary>
public class WorldCreatureTrigger : Component, ITriggerListener
{
    private const float SurfaceProbeHeight = 100f;

    // The volume entered last comes first, and wins among equal priorities.
    private readonly List<WaterVolume> _volumes = [];
    private WorldBaseCreature m_creature;
    private Routine? _lateStepRoutine;

    public WaterVolume? physicsVolume { get; private set; }

    public void InitTrigger(WorldBaseCreature creature) => m_creature = creature;

    public void OnEntered(Collider other)
    {
        if (other.Node.Get<WaterVolume>() is { } volume && !_volumes.Contains(volume))
            _volumes.Insert(0, volume);
    }

    public void OnLeft(Collider other)
    {
        if (other.Node.Get<WaterVolume>() is { } volume)
            _volumes.Remove(volume);
    }

    public virtual bool IsInWater() => physicsVolume is { IsWater: true };

    public virtual bool IsInPoolWater() => physicsVolume is { IsPool: true };

    public virtual void UpdateVolumes()
    {
        WaterVolume? pick = null;
        foreach (var volume in _volumes)
        {
            if (volume != null && (pick == null || volume.Priority > pick.Priority))
                pick = volume;
        }

        if (pick != null)
            UpdatePhysicsVolume(pick);
        else
            SetPhysicsVolume(null);
    }

    /// <summary>
    /// Wet feet are enough for a pool; a lake has to reach the creature's swimming height, and one who swims keeps swimming until
    /// it is a little shallower than that, as one who walks does, so that where he climbs out he does not slip in and out again.
    /// </summary>
    public virtual void UpdatePhysicsVolume(WaterVolume volum)
    {
        var lift = volum.IsPool ? 0f : m_creature.GetToSwimHeight() - (volum == physicsVolume ? Walker.SwimMargin : 0);
        if (volum.Contains(m_creature.GetLocation() + Vector3.UnitY * lift))
            SetPhysicsVolume(volum);
        else if (volum == physicsVolume)
            SetPhysicsVolume(null);
    }

    public virtual void SetPhysicsVolume(WaterVolume? newPhysicsVolume)
    {
        if (ReferenceEquals(newPhysicsVolume, physicsVolume))
            return;

        OnPhysicsVolumeChanged(newPhysicsVolume);
        physicsVolume = newPhysicsVolume;
    }

    public virtual void OnPhysicsVolumeChanged(WaterVolume? newPhysicsVolume)
    {
        switch (newPhysicsVolume)
        {
            case { IsWater: true }:
                m_creature.SetInWater(GetPhysicalVolumPosY(newPhysicsVolume));
                break;
            case { IsPool: true }:
                m_creature.SetInPoolWater(GetPhysicalVolumPosY(newPhysicsVolume));
                break;
            case null when IsInWater():
                m_creature.SetOutWater();
                break;
            case null when IsInPoolWater():
                m_creature.SetOutPoolWater();
                break;
        }
    }

    public float GetPhysicalVolumPosY(WaterVolume volume)
    {
        var location = m_creature.GetLocation();
        var down = new Ray(location + Vector3.UnitY * SurfaceProbeHeight, -Vector3.UnitY);
        return volume.Box.CastRay(down, out var hit, SurfaceProbeHeight * 2f) ? hit.Point.Y : location.Y;
    }

    protected override void OnEnabled() => _lateStepRoutine = StartRoutine(AfterEachStep());

    protected override void OnDisabled() => StopRoutine(_lateStepRoutine);

    private IEnumerator AfterEachStep()
    {
        while (true)
        {
            yield return Wait.FixedStep;
            UpdateVolumes();
        }
    }
}
