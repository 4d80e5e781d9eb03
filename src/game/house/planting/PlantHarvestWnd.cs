namespace Module;

/// <summary>The window for harvesting a ripe plot, with its helper and thief.</summary>
public class PlantHarvestWnd : BaseWnd; // TODO(house)
