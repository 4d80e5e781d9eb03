namespace Module;

/// <summary>An effect that does nothing by itself, for scripts to fill.</summary>
public class WorldEffect
{
    public void dispose() { }
}
