/// <summary>Marks a target of the shooting stand.</summary>
[NoPatchSlots]
public class ShootingInteractive : Component
{
    public int addscore = 1;

    // The seconds until it gets up, and then until it goes down.
    public int waituptimefrom = 2;
    public int waituptimeto = 4;
    public int waitdowntimefrom = 1;
    public int waitdowmtimeto = 3;

    protected override void OnCreated() => GameInterface.interactiveMgr?.createForShootingInteractive(this);

    protected override void OnDestroyed() => GameInterface.interactiveMgr?.destroyForShootingInteractive(this);
}
