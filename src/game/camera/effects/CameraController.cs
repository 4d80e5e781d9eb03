namespace Module;

/// <summary>Marks a node that carries the camera; it does nothing by itself.</summary>
public class CameraController : Component;
