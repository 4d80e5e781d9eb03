/// <summary>Where the markers of a map's interactive things sign on and off.</summary>
public interface IBuildingInteractiveManager; // TODO(camera): a create and a destroy operation for each kind of marker
