namespace Module;

/// <summary>Matches players into mini games.</summary>
public class MiniGameManager : BaseManager<MiniGameManager>
{
    public MiniGameCore? p_minigameCore => null; // TODO(interactives)

    public bool GetIsInGame() => false; // TODO(interactives)

    public void OnLeaveGame() { } // TODO(interactives)
}
