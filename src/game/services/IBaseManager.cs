/// <summary>The root of the managers that a restart cleans away.</summary>
public class IBaseManager
{
    public IBaseManager()
    {
        // One made outside a run would never be cleaned, and would carry its state into the next.
        var managers = Global.m_managerList
            ?? throw new InvalidOperationException($"{GetType().Name} was asked for while the game's managers do not exist.");
        managers.Add(this);
    }

    public virtual void doClean()
    {
    }

    public virtual bool reset() => false;
}
