namespace Module;

/// <summary>Sends pets to work.</summary>
public class PetWorkManager : BaseManager<PetWorkManager>
{
    public void Start() { } // TODO(pets)
}
