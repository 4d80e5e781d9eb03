/*
 * Returns a new carrier head without entering it in m_showheadList.
 */
namespace Module;

public partial class HeadManager
{
    public CarriarInterActiveHead createCarrierInterActiveHead(CarriarInterActiveHeadData data) => new(); // TODO(interactives)
}
