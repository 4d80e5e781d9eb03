namespace Module;

/// <summary>Tracks unlocked face parts.</summary>
public class FaceUnLockManager : BaseManager<FaceUnLockManager>; // TODO(avatar)
