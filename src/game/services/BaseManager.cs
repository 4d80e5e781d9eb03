/// <summary>A manager with a single instance, made on first use and dropped at a restart.</summary>
public class BaseManager<T> : IBaseManager where T : class, new()
{
    private static T? m_instance;

    public static T Instance => m_instance ??= new T();

    /// <summary>Overrides release what they hold and then call the base.</summary>
    public override void doClean()
    {
        base.doClean();
        m_instance = null;
    }

    public override bool reset() => true;
}
