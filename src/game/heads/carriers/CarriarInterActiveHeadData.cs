namespace Module;

/// <summary>The seat that a seat button stands for.</summary>
public class CarriarInterActiveHeadData(WorldBaseCarrier carrier, int posIndex, VehicleInteractive.VehicleInteractivePos headPos)
{
    public readonly WorldBaseCarrier p_carrier = carrier;

    public readonly int p_posIndex = posIndex;

    public readonly VehicleInteractive.VehicleInteractivePos p_headPos = headPos;
}
