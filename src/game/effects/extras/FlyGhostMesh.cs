/*
 * Turns tasks into frozen copies: updateTask asks each task's object for a copy at intervals,
 * AddMeshInstance gives that copy a ghost material, and update draws it until its timer runs out.
 * Spent copies return to a pool of limited size. Ghost materials are shared by name and live only
 * while a copy in _meshInstances wears them, so updateMaterials runs after copies are removed.
 */
namespace Module;

/// <summary>Leaves frozen, see-through copies of a character behind it for a while.</summary>
public class FlyGhostMesh : Flyer
{
    private const string GhostShader = "Osk/character/character_ghost";

    private readonly List<GhostMeshInstance> _meshInstances = [];
    private readonly int _ghostMeshPoolSize = 20;
    private readonly Queue<GhostMeshInstance> _ghostInstancePool = [];
    private readonly List<GhostMeshTask> m_taskList = [];
    private readonly List<Material> m_materials = [];

    /// <summary>Copies an object every <paramref name="interval"/>; all three times are milliseconds.</summary>
    public void addGhostGnerater(GOBase go, int fullTime, int interval, int ghostDuration) =>
        m_taskList.Add(new GhostMeshTask(go, fullTime, interval, ghostDuration));

    public override void update(int time, int interval)
    {
        // Tasks go first, so a new copy already loses this frame's interval. With a duration of
        // 100 and an interval of 40, it is drawn with 60 and with 20 left, then removed at -20.
        updateTask(time, interval);
        // Backwards, so that removing an entry does not make the loop skip its neighbour.
        for (var i = _meshInstances.Count - 1; i >= 0; i--)
        {
            var ghost = _meshInstances[i];
            ghost._timer -= interval;
            if (ghost._timer > 0)
            {
                Draw(ghost);
                continue;
            }

            _meshInstances.RemoveAt(i);
            RemoveMeshInstance(ghost, true);
        }

        updateMaterials();
    }

    public void updateTask(int time, int interval)
    {
        for (var i = m_taskList.Count - 1; i >= 0; i--)
        {
            var task = m_taskList[i];
            // lastruntime starts at 0, so the first copy comes at once if the time has already
            // reached the interval.
            if (time - task.lastruntime >= task.timeinterval)
            {
                // Counts from the actual time, so a late frame is not made up for: at an interval
                // of 100, a copy made at 1110 is followed by one at 1210 or later.
                task.lastruntime = time;
                AddMeshInstance(task.m_go, task.ghostDuration);
            }

            // Added after the copying, so the frame that ends a task can still make a last copy.
            task.fullTimeAcc += interval;
            if (task.fullTimeAcc >= task.fullTime)
                m_taskList.RemoveAt(i);
        }
    }

    public void AddMeshInstance(GOBase avatarController, int duration)
    {
        var ghost = _ghostInstancePool.TryDequeue(out var spare) ? spare : new GhostMeshInstance();
        ghost._timer = duration;
        // backGhostMesh gets the ghost to fill in; if it answers false or leaves no material, the
        // ghost is destroyed rather than pooled.
        if (!avatarController.backGhostMesh(ghost) || ghost.mat == null)
        {
            RemoveMeshInstance(ghost, false);
            return;
        }

        // Swaps the character's material for the shared ghost one. Until the copy is in the list
        // that material counts as unworn, so updateMaterials must not run between these two lines.
        ghost.mat = getMaterialByOri(ghost.mat);
        _meshInstances.Add(ghost);
    }

    public void RemoveMeshInstance(GhostMeshInstance meshInstance, bool recycle)
    {
        // Decided before the new entry goes in, so the pool stops at 20 and further copies are
        // freed for good.
        var isKept = recycle && _ghostInstancePool.Count < _ghostMeshPoolSize;
        meshInstance.destroy(isKept);
        if (!isKept)
            return;

        (meshInstance.position, meshInstance.rotation) = (Vector3.Zero, Quaternion.Identity);
        _ghostInstancePool.Enqueue(meshInstance);
    }

    public Material getMaterialByOri(Material oriMat)
    {
        // The name is the key: two different materials with the same name share the ghost made
        // from the first.
        if (m_materials.Find(material => material.Name == oriMat.Name) is { } shared)
            return shared;

        var made = RendererMaterialSetter.createMatrial(ShaderManager.Instance.getShader(GhostShader), oriMat);
        // Without the copied name the search above would not find this material again, and each
        // copy would make another.
        made.Name = oriMat.Name;
        m_materials.Add(made);
        return made;
    }

    public void updateMaterials()
    {
        for (var i = m_materials.Count - 1; i >= 0; i--)
        {
            if (IsWorn(m_materials[i]))
                continue;

            m_materials[i].Destroy();
            m_materials.RemoveAt(i);
        }
    }

    public override void destoryAll()
    {
        m_taskList.Clear();
        foreach (var ghost in _meshInstances.Concat(_ghostInstancePool))
            ghost.destroy(false);
        _meshInstances.Clear();
        _ghostInstancePool.Clear();
        // With both lists empty nothing wears a material, so this destroys all of them.
        updateMaterials();
    }

    /// <summary>
    /// Turns first and moves second; the other way round, the rotation would swing the copy about
    /// the world's origin.
    /// </summary>
    private static void Draw(GhostMeshInstance ghost) => Drawing.DrawMesh(
        ghost._bodyMesh, Matrix4x4.CreateFromQuaternion(ghost.rotation) * Matrix4x4.CreateTranslation(ghost.position), ghost.mat!,
        Layers.Named(LayerDefine.CHARACTER_EFFECT), CameraManager.Instance.GetCharacterCamera(), shadows: false);

    private bool IsWorn(Material material) => _meshInstances.Exists(ghost => ghost.mat == material);

    /// <summary>Makes the afterimages of one object.</summary>
    public class GhostMeshTask(GOBase goT, int FullTimeT, int InvervalT, int GhostDurationT)
    {
        public int timeinterval = InvervalT;
        public int fullTime = FullTimeT;
        public int ghostDuration = GhostDurationT;
        public int fullTimeAcc;
        public int lastruntime;
        public GOBase m_go = goT;
    }

    /// <summary>One afterimage.</summary>
    public class GhostMeshInstance
    {
        public Mesh _bodyMesh = new();
        public Vector3 position;
        public Quaternion rotation = Quaternion.Identity;
        public Material? mat;
        /// <summary>
        /// Milliseconds left; update counts it down and removes the copy at 0 or below.
        /// </summary>
        public int _timer;

        public void destroy(bool isRecycle)
        {
            if (_bodyMesh != null)
                _bodyMesh.Destroy();
            // A pooled copy needs an empty mesh for its next use; a discarded one gets null, which
            // the test above lets a second call pass over.
            _bodyMesh = isRecycle ? new Mesh() : null!;
        }
    }
}
