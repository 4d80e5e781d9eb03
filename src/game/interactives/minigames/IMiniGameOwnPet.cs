namespace Module;

/// <summary>What a mini game's screen asks of the own pet: the stick and the jump button.</summary>
public interface IMiniGameOwnPet
{
    void ProcMoveDirAndDistance(Vector2 direct, float distance);

    void ProcStopDirAndDistanceMove();

    void ProcJumpByUI(bool ispress);
}
