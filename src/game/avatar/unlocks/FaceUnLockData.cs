/*
 * Holds the unlock state in two collections, which the init message replaces as a whole and the
 * later messages extend one entry at a time.
 */
namespace Module;

/// <summary>The unlocked shapes and the counts of watched adverts, by kind and shape.</summary>
public class FaceUnLockData
{
    /// <summary>
    /// The kind is part of the key, so equal shape ids of two kinds stay apart.
    /// </summary>
    private readonly HashSet<(byte Type, int Shape)> m_face_unlocks = [];
    private readonly Dictionary<(byte Type, int Shape), int> m_unlockprogress = [];

    public void InitData(face_unlock_init_s2c msg)
    {
        // Cleared first, so that nothing from an earlier init message survives.
        m_face_unlocks.Clear();
        m_face_unlocks.UnionWith(msg.unlock_shapeids.SelectMany(kind => kind.shapeids.Select(shape => (kind.type, shape))));
        m_unlockprogress.Clear();
        foreach (var kind in msg.video_times)
        {
            foreach (var progress in kind.shapeids)
                m_unlockprogress[(kind.type, progress.clothid)] = progress.video_times;
        }
    }

    public void AddData(face_unlock_add_s2c msg) => m_face_unlocks.Add((msg.type, msg.shapeid));

    /// <summary>
    /// A shape without an entry counts as 0, so its first advert stores 1.
    /// </summary>
    public void AddVideoTimes(byte type, int shapeid) => m_unlockprogress[(type, shapeid)] = GetVideoTimes(type, shapeid) + 1;

    public bool GetIsUnLock(byte type, int shapeid) => m_face_unlocks.Contains((type, shapeid));

    public int GetVideoTimes(byte type, int shapeid) => m_unlockprogress.GetValueOrDefault((type, shapeid));
}
