namespace Module;

/// <summary>What the carrier service keeps: nothing, since the riders are attributes of the carriers.</summary>
public class CarrierData;
