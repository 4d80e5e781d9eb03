/// <summary>Loads the config tables.</summary>
public class GameProtoManager : BaseManager<GameProtoManager>
{
    public void doDestory() { } // TODO(tables)
}
