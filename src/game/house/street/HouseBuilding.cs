namespace Module;

/// <summary>One house of the street.</summary>
public class HouseBuilding
{
    public Vector3 GetTriggerInPos() => Vector3.Zero; // TODO(house)
}
