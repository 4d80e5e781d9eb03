/// <summary>Opens, stacks and closes windows by name.</summary>
public class PopWindowManager : BaseManager<PopWindowManager>; // TODO(ui)
