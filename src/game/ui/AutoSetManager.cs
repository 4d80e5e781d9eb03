/// <summary>Fills labels that name their text in their template.</summary>
public class AutoSetManager : BaseManager<AutoSetManager>; // TODO(ui)
