/*
 * Shows the button over a carrier's seat, given through AddToParent.
 */
namespace Module;

public partial class HeadManager
{
    public CarriarInterActiveHead createCarrierInterActiveHead(CarriarInterActiveHeadData data) =>
        Show<CarriarInterActiveHead>(head => head.AddToParent(data));
}
