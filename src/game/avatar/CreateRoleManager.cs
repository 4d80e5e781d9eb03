namespace Module;

/// <summary>Leads a new player through creating a role.</summary>
public class CreateRoleManager : BaseManager<CreateRoleManager>
{
    public void ShowCreateRole() { } // TODO(avatar)
}
