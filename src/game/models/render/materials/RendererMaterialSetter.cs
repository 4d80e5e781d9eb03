namespace Module;

/// <summary>Decides which materials a creature shows: what it wears, or those of the newest effect on its stack.</summary>
public partial class RendererMaterialSetter(BaseSingleModel gobase)
{
    public const int MATER_NORMAL_INDEX = 0;
    public const int MATER_FADE_INDEX = 1;
    public const int MATER_HURT_INDEX = 2;
    public const int MATER_NUM = 3;
    public const string MATER_CAN_CHOOSE_KEY = "choose";
    public const string MATER_DARK_CHOOSE_KEY = "dark";
    public const string MATER_TARGET_CHOOSE_KEY = "target";

    /// <summary>1 is solid and 0 is gone.</summary>
    public const string FadeProperty = "_HideWidth";

    private const int FadesIn = 1;

    public static readonly RenderArg[] DefaltFlashRenderArgs = [MaterRenderJob.makeArgColor("_RimColor", Color.White)];

    private readonly BaseSingleModel m_baseModel = gobase;
    private readonly List<MaterRenderJob> m_jobs = [];
    private int _curUseIndex;

    public int GetCurSetMaterialEffectIndex() => _curUseIndex;

    public bool isRendering() => m_jobs.Count > 0;

    /// <summary>Starts an effect of some seconds. It ends a fade that lies beneath all else, and silently replaces one of its key.</summary>
    public void SetMaterial(int index, float resettimer, string key, Action? callBack, RenderArg[]? args, int[]? jobArgs)
    {
        if (index is < 0 or >= MATER_NUM)
            return;

        while (m_jobs is [{ p_index: MATER_FADE_INDEX } fade, ..])
            removeByList([fade], isFirst: true);
        if (key != "" && Find(key) is { } replaced)
            m_jobs.Remove(replaced);

        m_jobs.Add(new MaterRenderJob(key, index, resettimer, callBack, args, jobArgs));
        setMatJob(m_jobs[^1]);
    }

    public void UnsetMaterial(string key)
    {
        if (Find(key) is { } job)
            removeByList([job], job == m_jobs[^1]);
    }

    /// <summary>Drops all effects without their callbacks.</summary>
    public void clear()
    {
        m_jobs.Clear();
        setMatByIndex(MATER_NORMAL_INDEX, null);
        m_baseModel.BakeSkin();
    }

    /// <param name="FrameTime">In milliseconds.</param>
    public void onUpdate(int FrameTime)
    {
        RefreshShadowMatrix();
        List<MaterRenderJob>? ended = null;
        foreach (var job in m_jobs)
        {
            if (float.IsPositiveInfinity(job.p_duration))
                continue;

            job.p_time = Math.Max(0, job.p_time - FrameTime / 1000f);
            if (job == m_jobs[0] && job.p_index == MATER_FADE_INDEX)
                updateFade(job);
            if (job.p_time <= 0)
                (ended ??= []).Add(job);
        }

        if (ended != null)
            removeByList(ended, ended[^1] == m_jobs[^1]);
    }

    public void setMatJob(MaterRenderJob job) => setMatByIndex(job.p_index, job.p_renderArgs);

    public void updateFade(MaterRenderJob tmpJob)
    {
        var left = tmpJob.p_duration > 0 ? tmpJob.p_time / tmpJob.p_duration : 0;
        var floor = tmpJob.p_jobArgs is [_, var percent, ..] ? percent / 100f : 0;
        var solidity = float.Lerp(floor, 1, tmpJob.p_jobArgs is [FadesIn, ..] ? 1 - left : left);
        foreach (var slot in m_materials[MATER_FADE_INDEX] ?? [])
        {
            if (slot.material != null)
                slot.material.Set(FadeProperty, solidity);
        }
    }

    /// <param name="isFirst">Whether the top job is among them, so that the one below has to be shown.</param>
    public void removeByList(List<MaterRenderJob> tmpRemoveList, bool isFirst)
    {
        tmpRemoveList.ForEach(job => m_jobs.Remove(job));
        if (m_jobs.Count == 0)
            clear();
        else if (isFirst)
            setMatJob(m_jobs[^1]);

        tmpRemoveList.ForEach(job => job.p_endCallBack?.Invoke());
    }

    private MaterRenderJob? Find(string key) => m_jobs.Find(job => job.p_key == key);
}
