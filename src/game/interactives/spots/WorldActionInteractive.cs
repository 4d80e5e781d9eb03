namespace World;

/// <summary>Plays an animation while someone stands in its trigger.</summary>
public class WorldActionInteractive(ActionInteractive marker)
{
    private readonly ActionInteractive m_marker = marker; // TODO(interactives)
}
