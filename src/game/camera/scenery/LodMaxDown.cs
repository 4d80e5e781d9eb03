/// <summary>Drops the finest level of its node's <see cref="DetailGroup"/> when it starts at a low quality.</summary>
[NoPatchSlots]
public class LodMaxDown : Component
{
    /// <summary>The highest <see cref="Quality.Level"/> at which it does.</summary>
    public int DownWhenQulity = Quality.Middle;

    private DetailLevel[]? ori_lods;

    protected override void OnCreated()
    {
        var detailGroup = Node.Get<DetailGroup>();
        ori_lods = detailGroup != null ? detailGroup.Levels : null;
    }

    protected override void OnStarted()
    {
        if (Quality.Level > DownWhenQulity || ori_lods is not [var finest, .. var rest])
            return;

        Node.Get<DetailGroup>()!.Levels = rest;
        foreach (var renderer in finest.Renderers)
        {
            if (renderer != null)
                renderer.Enabled = false;
        }
    }
}
