namespace Module;

/// <summary>Gets players on and off vehicles.</summary>
public class CarrierManager : BaseManager<CarrierManager>; // TODO(interactives)
