namespace Module;

/// <summary>Draws the shadows of models.</summary>
public class CommandBufferShadowManager : BaseManager<CommandBufferShadowManager>; // TODO(models)
