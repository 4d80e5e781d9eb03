namespace Module;

/// <summary>One kind of short-lived feedback that floats over the screen.</summary>
public interface IBaseFlyer
{
    void clearOnChangeScene();

    void addOnChangeSceneFin();

    void start();

    /// <summary>One scheduler tick. Mind the order: the scheduler itself passes the interval first.</summary>
    void update(int time, int interval);

    void destoryAll();
}
