/// <summary>A movement that <see cref="OskBehaviour.StartTween"/> advances once a frame until it ends.</summary>
[NoPatchSlots]
public abstract class BaseTween
{
    public abstract bool isEnd();

    public abstract void onUpdate();

    public abstract void onFininsh();
}
