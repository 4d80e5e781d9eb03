/// <summary>Takes the app from the boot scene to the game's entry.</summary>
[NoPatchSlots]
public class GameLauncher : Component
{
    public static void addLoadPercent(float percent) { } // TODO(startup)
}
