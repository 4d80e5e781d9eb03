namespace Module;

/// <summary>Keeps head-up displays above their objects.</summary>
public class HeadManager : BaseManager<HeadManager>
{
    public void update() { } // TODO(heads)

    public void dispose(BaseHead head) { } // TODO(heads)

    public PlayerHead createPlayerHead(WorldPlayerCreature creature) => new(); // TODO(heads)

    public NpcTipHead createNPCTipHead(WorldNpcCreature creature) => new(); // TODO(heads)

    public NpcActionHead createNPCActionHead(WorldNpcCreature creature) => new(); // TODO(heads)

    public PlayerOtherActionHead createOtherPlayerActionHead(WorldOtherPlayerCreature creature) => new(); // TODO(heads)

    public PlayerMainActionHead createMainPlayerActionHead(WorldMainPlayerCreature creature) => new(); // TODO(heads)

    public WorldNavHead createNavHead(WorldMainPlayerCreature mainplayer, Vector3 worldPos) => new(); // TODO(heads)

    public CarriarInterActiveHead createCarrierInterActiveHead(CarriarInterActiveHeadData data) => new(); // TODO(heads)

    public void disposeAll() { } // TODO(heads)
}
