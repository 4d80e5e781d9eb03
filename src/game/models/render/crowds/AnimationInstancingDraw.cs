namespace Module;

/// <summary>Draws the crowds that are in the world camera's view; a map with crowds carries one.</summary>
public class AnimationInstancingDraw : Component
{
    /// <summary>Off, each creature is a draw of its own, and only the world camera sees it.</summary>
    public bool UseInstancing { get; set; } = true;

    protected override void OnLateUpdate()
    {
        if (!CameraManager.Instance.GetWorldCameraIsShow())
            return;

        foreach (var cache in AnimationInstancingManager.Instance.GetAllVertexCache().Values)
        {
            foreach (var block in cache.instanceBlockList.Values)
                DrawBlock(cache, block);
        }
    }

    private void DrawBlock(VertexCache cache, MaterialBlock block)
    {
        var (most, onlyCamera) = UseInstancing ? (block.frames.Length, null) : (1, CameraManager.Instance.GetWorldCamera());
        var count = 0;
        foreach (var creature in block.animMapCreatures)
        {
            if (!creature.GetIsNeedDraw())
                continue;

            (block.allmatrixs[count], block.frames[count]) = (creature.GetWorldPosMatrix(), creature.GetCurActionFrame());
            if (++count == most)
                Flush();
        }

        if (count > 0)
            Flush();

        void Flush()
        {
            block.propertyBlock.Set(AnimMapCreatureActionController.FrameKey, block.frames.AsSpan(0, count));
            Drawing.DrawInstances(
                cache.mesh, block.allmatrixs.AsSpan(0, count), block.material, cache.layer, onlyCamera, block.propertyBlock, shadows: false);
            count = 0;
        }
    }
}
