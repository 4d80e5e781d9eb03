namespace Module;

/// <summary>Draws the crowds that are in the world camera's view; a map with crowds carries one.</summary>
public class AnimationInstancingDraw : Component
{
    /// <summary>Puts every crowd into the present frame.</summary>
    public static void DrawCrowds()
    {
        foreach (var cache in AnimationInstancingManager.Instance.GetAllVertexCache().Values)
        {
            foreach (var block in cache.instanceBlockList.Values)
                DrawBlock(cache, block);
        }
    }

    protected override void OnLateUpdate()
    {
        if (CameraManager.Instance.GetWorldCameraIsShow())
            DrawCrowds();
    }

    private static void DrawBlock(VertexCache cache, MaterialBlock block)
    {
        var count = 0;
        foreach (var creature in block.animMapCreatures)
        {
            if (!creature.GetIsNeedDraw())
                continue;

            (block.allmatrixs[count], block.frames[count]) = (creature.GetWorldPosMatrix(), creature.GetCurActionFrame());
            if (++count == block.frames.Length)
                Flush();
        }

        if (count > 0)
            Flush();

        void Flush()
        {
            block.propertyBlock.Set(AnimMapCreatureActionController.FrameKey, block.frames.AsSpan(0, count));
            Drawing.DrawInstances(
                cache.mesh, block.allmatrixs.AsSpan(0, count), block.material, cache.layer, values: block.propertyBlock, shadows: false);
            count = 0;
        }
    }
}
