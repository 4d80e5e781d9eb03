/// <summary>Queues modal dialogs.</summary>
public class DialogManager : BaseManager<DialogManager>
{
    public bool ShowTopDialog(DialogArgs args) => false; // TODO(ui)
}
