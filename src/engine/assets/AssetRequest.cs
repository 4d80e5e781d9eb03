namespace Purrlieu.Engine;

/// <summary>A load of an asset or a scene that completes in a later loading phase, never inside the call.</summary>
public sealed class AssetRequest : IWaitable
{
    private static readonly Queue<AssetRequest> Pending = [];

    private readonly Func<EngineObject?> load;

    static AssetRequest()
    {
        Loop.Add(Phase.Loading, CompletePending);
        Loop.Resetting += Pending.Clear;
    }

    internal AssetRequest(Func<EngineObject?> load)
    {
        this.load = load;
        Pending.Enqueue(this);
    }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : 0;

    /// <summary>What was loaded; null for a scene and for a failed load.</summary>
    public EngineObject? Asset { get; private set; }

    private static void CompletePending()
    {
        // Requests that these loads make wait for the next frame.
        for (var due = Pending.Count; due > 0 && Pending.TryDequeue(out var request); due--)
        {
            try
            {
                request.Asset = request.load();
            }
            finally
            {
                request.IsDone = true;
            }
        }
    }
}
