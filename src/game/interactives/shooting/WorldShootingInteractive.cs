namespace World;

/// <summary>A target of the shooting gallery.</summary>
public class WorldShootingInteractive(ShootingInteractive marker)
{
    private readonly ShootingInteractive m_marker = marker;

    public bool GetIsSelf(ShootingInteractive marker) => m_marker == marker;

    public void SetInShootingGame() { } // TODO(interactives)

    public void SetEndShootingGame() { } // TODO(interactives)

    public void ToDestroy() { } // TODO(interactives)
}
