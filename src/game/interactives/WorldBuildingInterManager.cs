namespace Module;

/// <summary>Runs the rides and other interactive things of a map.</summary>
public class WorldBuildingInterManager : BaseManager<WorldBuildingInterManager>
{
    public void OnStartHandler() { } // TODO(interactives)

    public void OnLeaveWorld() { } // TODO(interactives)

    public void ProcMoveDirAndDistance(Vector2 direct, float distance) { } // TODO(interactives)

    public void ProcStopDirAndDistanceMove() { } // TODO(interactives)

    public List<WorldItemInteractive> GetAllCanShowFire() => []; // TODO(interactives)

    public bool GetIsInBuildingInterQuestTrigger(int questid) => false; // TODO(interactives)

    public bool GetIsInFuncTrigger(int funcid) => false; // TODO(interactives)

    public bool GetIsInProcessTrigger(int produceId) => false; // TODO(interactives)

    public Vector3 GetPetQuestTriggerPos(int questId, out bool hadpos) => NotFound(out hadpos); // TODO(interactives)

    public Vector3 GetFuncTriggerPos(int funcid, out bool hadpos) => NotFound(out hadpos); // TODO(interactives)

    public Vector3 GetHouseLeaveAreaGo(out bool hadpos) => NotFound(out hadpos); // TODO(interactives)

    public Vector3 GetTransPortAreaGo(int transportId, out bool hadpos) => NotFound(out hadpos); // TODO(interactives)

    public static Vector3 NotFound(out bool hadpos)
    {
        hadpos = false;
        return Vector3.Zero;
    } // TODO(interactives)
}
