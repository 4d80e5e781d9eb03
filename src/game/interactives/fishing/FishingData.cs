namespace Module;

/// <summary>Fishing keeps nothing between two catches.</summary>
public class FishingData;
