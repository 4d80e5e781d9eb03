namespace Module;

/// <summary>What a mini game's screen and round ask of the own pet: the stick and the jump button.</summary>
public interface IMiniGameOwnPet
{
    void ProcMoveDirAndDistance(Vector2 direct, float distance);

    void ProcStopDirAndDistanceMove();

    void ProcJumpByUI(bool ispress);

    /// <summary>Lets go of the stick whoever holds control.</summary>
    void ReleaseStick();
}
