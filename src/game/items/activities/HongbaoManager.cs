namespace Module;

/// <summary>Hands out red envelopes.</summary>
public class HongbaoManager : BaseManager<HongbaoManager>
{
    public bool CanRecv() => false; // TODO(items)
}
