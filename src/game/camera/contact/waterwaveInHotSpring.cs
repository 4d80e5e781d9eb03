/*
 * Keeps a record of recent touch points for each player in the pool and sends them to the material
 * as one array. OnEntered makes the records, and OnLeft and OnDestroyCharacter drop them through
 * Forget, which also decides whether the pool still counts as occupied. While it does, OnUpdate
 * runs a round whenever more than 0.1 seconds have passed: Collect adds a point where due, copies
 * the record into its block of the array and then ages it.
 */
using System.Runtime.InteropServices;

/// <summary>Tells a pool's material where the players in its trigger touch the water, for rings to spread from there.</summary>
[NoPatchSlots]
public class waterwaveInHotSpring : Component, ITriggerListener
{
    private const int waveCount = 6;
    private const int otherPlayerMaxCount = 4;
    /// <summary>
    /// Six points for each of five players make 30.
    /// </summary>
    private const int allPointsCount = waveCount * (1 + otherPlayerMaxCount);
    private const float m_updatetime = 0.1f;

    private static readonly ShaderKey _TouchPointID = "_TouchPoint";

    /// <summary>How far a player wades between two touch points.</summary>
    public float distance = 0.5f;
    public float liveTime = 0.2f;
    public float speed = 0.1f;

    /// <summary>The size of the surface along its node's x and z.</summary>
    public Vector2 realWidthAndHeight = new(11.5f, 21.5f);

    /// <summary>The latest arrival first.</summary>
    private readonly List<HotSpringCharacterStruct> otherCharacters = [];
    /// <summary>
    /// Blocks of six: 0 to 5 belong to the main character, 6 to 11 to the first of the others.
    /// </summary>
    private readonly Vector4[] allTouchPoints = new Vector4[allPointsCount];
    private HotSpringCharacterStruct? mainCharacter;
    private Material? mat;
    private bool bInPool;
    private bool m_isdestroy;
    private float m_durationtime;
    private Vector3 characterPosPrevFrame;
    /// <summary>
    /// Lets a player at rest add one point, not one each round; moving arms it again.
    /// </summary>
    private bool bStandFirstTime = true;

    /// <summary>
    /// Drops the oldest point, so the length stays the same and the record still fits its block.
    /// </summary>
    public void ChangePositionList(ref List<Vector4> list, Vector4 newElement) => list = [newElement, .. list.SkipLast(1)];

    /// <summary>
    /// The middle of the surface gives (0.5, 0.5). Both axes run backwards: at the default width, x
    /// = 5.75 gives 0 and x = -5.75 gives 1.
    /// </summary>
    public void GetLocalUV(Vector3 localPos, out float x, out float z) =>
        (x, z) = (0.5f - localPos.X / realWidthAndHeight.X, 0.5f - localPos.Z / realWidthAndHeight.Y);

    /// <summary>Adds a point for a player who has waded far enough, or has just come to rest.</summary>
    public void GenerateNewTouchPoint(HotSpringCharacterStruct characterStruct)
    {
        var position = characterStruct.character.Position;
        var isStill = position.IsNear(characterPosPrevFrame);
        if (Vector3.Distance(characterStruct.lastTouchPos, position) >= distance || (isStill && bStandFirstTime))
        {
            GetLocalUV(Node.ToLocalPoint(position), out var u, out var v);
            ChangePositionList(ref characterStruct.touchPoints, new Vector4(u, v, 0, 1));
            characterStruct.lastTouchPos = position;
            bStandFirstTime &= !isStill;
        }
        else
        {
            bStandFirstTime |= !isStill;
        }

        characterPosPrevFrame = position;
    }

    public void OnEntered(Collider other)
    {
        var player = other.Node;
        if (player.Layer == Layers.Named(LayerDefine.CHARACTER))
            mainCharacter ??= Watch(player);
        else if (player.Layer != Layers.Named(LayerDefine.OTHER_CHARACTOR))
            return;
        else if (player.Get<CapsuleCollider>() != null)
            otherCharacters.Insert(0, Watch(player));
        bInPool = true;
    }

    /// <summary>
    /// The main character is known by its layer, the others by the collider stored in their record.
    /// </summary>
    public void OnLeft(Collider other) => Forget(
        other.Node.Layer == Layers.Named(LayerDefine.CHARACTER), otherCharacters.Find(record => ReferenceEquals(record.collider, other)));

    public void OnDestroyCharacter(SceneObject character)
    {
        // The handler stays on players after the pool is gone, so a late call must end here.
        if (m_isdestroy)
            return;

        Forget(IsTheirs(mainCharacter), otherCharacters.Find(IsTheirs));
        if (character != null)
        {
            var baseDestroyComponent = character.Get<BaseDestroyComponent>();
            if (baseDestroyComponent != null)
                baseDestroyComponent.Destroy();
        }

        // Compares identity, so the record is found whatever == says of a destroyed object.
        bool IsTheirs(HotSpringCharacterStruct? record) => ReferenceEquals(record?.character, character);
    }

    protected override void OnStarted()
    {
        var renderer = Node.Get<Renderer>();
        mat = renderer != null ? renderer.Material : null;
    }

    protected override void OnUpdate()
    {
        // The time only adds up while the pool is occupied. At 0.016 seconds a frame, the seventh
        // frame passes the limit with 0.112.
        if (!bInPool || (m_durationtime += Clock.Delta) <= m_updatetime)
            return;

        m_durationtime = 0;
        // Blocks that nobody fills this round must not show the points of the last one.
        Array.Clear(allTouchPoints);
        if (mainCharacter != null)
            Collect(mainCharacter, share: 0);
        var shares = 0;
        foreach (var record in otherCharacters)
        {
            // The latest arrivals get the four blocks; records beyond them are neither sent nor
            // aged.
            if (record.character != null && shares < otherPlayerMaxCount)
                Collect(record, ++shares);
        }

        if (mat != null)
            mat.Values.Set(_TouchPointID, allTouchPoints);
    }

    protected override void OnDestroyed() => m_isdestroy = true;

    private HotSpringCharacterStruct Watch(SceneObject player)
    {
        // The notice stays on a player who leaves, and may have been put there by another pool.
        var notice = player.GetOrAdd<BaseDestroyComponent>();
        // Removing first keeps a single subscription when a player comes back.
        notice.OnDestroyCall -= OnDestroyCharacter;
        notice.OnDestroyCall += OnDestroyCharacter;
        return new HotSpringCharacterStruct(player, waveCount);
    }

    private void Forget(bool isMain, HotSpringCharacterStruct? other)
    {
        if (isMain)
            mainCharacter = null;
        if (other != null)
            otherCharacters.Remove(other);
        // Stays true until the last record is gone, since OnUpdate does nothing without it.
        bInPool = mainCharacter != null || otherCharacters.Count > 0;

        // Nothing ages the last rings of an empty pool, so they would stay for good.
        if (!bInPool && mat != null)
            mat.Values.Set(_TouchPointID, new Vector4[allPointsCount]);
    }

    private void Collect(HotSpringCharacterStruct record, int share)
    {
        // The order matters: a new point is sent in this round at age 0 and full strength, and
        // ages only afterwards.
        GenerateNewTouchPoint(record);
        // Share 2 starts at index 12. The list must hold no more than six points, or it would run
        // into the next block.
        CollectionsMarshal.AsSpan(record.touchPoints).CopyTo(allTouchPoints.AsSpan(share * waveCount));
        record.Disappear(liveTime, speed);
    }
}
