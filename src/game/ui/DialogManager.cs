/// <summary>Queues modal dialogs.</summary>
public class DialogManager : BaseManager<DialogManager>; // TODO(ui)
