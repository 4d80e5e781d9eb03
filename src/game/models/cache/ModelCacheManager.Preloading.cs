/*
 * Loads composite models ahead of need and keeps a record of each in m_modelList. preLoadModels
 * adds the records and starts a routine, which begins the loads, reports progress as they finish,
 * and ends in onPrepareFin, where models are parked and the caller is told.
 */
using static Module.BaseModel;

namespace Module;

public partial class ModelCacheManager
{
    private readonly List<ModelCatch> m_modelList = [];

    /// <summary>Loads composites, one a frame, and holds them so that their assets stay in memory until <see cref="clearAll"/>.</summary>
    public void preLoadModels(IEnumerable<int> modelIdsTmp, Action? FinCall, Action<int>? processCall, ModelShowType modelType)
    {
        // Except drops repeated ids as well as those already held, so a model has one record
        // however often it is asked for.
        var ids = modelIdsTmp.Except(m_modelList.Select(record => record.model.p_modelId)).ToList();
        if (ids.Count == 0 && FinCall != null)
        {
            FinCall();
            return;
        }

        var priority = modelType == ModelShowType.WROLD ? PRIORITY_WORLD : PRIORITY_NORMAL;
        m_modelList.AddRange(ids.Select(id => new ModelCatch(new BaseModel(id, modelType), priority)));
        GameStart.Instance.StartRoutine(preLoadModels_Thread(FinCall, processCall, modelType));
    }

    public IEnumerator preLoadModels_Thread(Action? FinCall, Action<int>? processCall, ModelShowType modelType)
    {
        // Takes in whatever is unloaded in the list, not just the ids of the latest call.
        var wanted = m_modelList.Select(record => record.model).Where(IsUnloaded).ToList();
        foreach (var model in wanted)
        {
            // Asked again because of the yields in between, during which another preload may have
            // begun this model.
            if (IsUnloaded(model))
                model.asyncCreateModel(null);
            yield return null;
        }

        // Watched rather than called back, so that two preloads which overlap both come to their end.
        for (var finished = 0; finished < wanted.Count;)
        {
            if (finished == wanted.Count(model => !model.IsLoadingModel))
            {
                yield return null;
                continue;
            }

            // Goes up by one at a time, so models that finish in the same frame still give a
            // report each: for three models 33, 66 and 100.
            finished++;
            processCall?.Invoke(finished * 100 / wanted.Count);
        }

        onPrepareFin(FinCall);
    }

    public void onPrepareFin(Action? FinCall)
    {
        // A model with neither an object nor a load under way has nothing to park.
        foreach (var record in m_modelList.Where(record => !record.isUse && !IsUnloaded(record.model)))
            cleanModel(record.model);
        FinCall?.Invoke();
    }

    public int getLoadedNum() => m_modelList.Count(record => !record.model.IsLoadingModel);

    public void cleanModel(BaseModel model) => ParkWhenLoaded(model, model.cleanToReuse);

    private static bool IsUnloaded(BaseModel model) => !model.IsLoadingModel && model.p_ModelObject == null;

    public class ModelCatch(BaseModel model, int priority) : CacheRecord<BaseModel>(model, priority);
}
