namespace Module;

/// <summary>The window for watering a growing plot.</summary>
public class PlantWaterWnd : BaseWnd; // TODO(house)
