/*
 * Keeps single models for reuse, in one list of records per model type. A model gets its record
 * when it first comes back through releaseSingleModel, not when it is made; loading marks a free
 * record as used, and the next release frees it again. A release that reaches the pool ends by
 * trimming the lists to their limits. Parking needs m_modelBox, so while that is null a released
 * model is destroyed.
 */
using static Module.BaseModel;
using static Module.BaseSingleModel;

namespace Module;

public partial class ModelCacheManager
{
    /// <summary>
    /// Also decides which types are pooled at all: releaseSingleModel destroys a model of any other
    /// type, which is why clearSingleOutFromCatch can index by type without a check.
    /// </summary>
    private readonly Dictionary<int, int> m_needCatachNums = new()
    {
        [(int)SingleModelType.CREATURE] = 10,
        [(int)SingleModelType.HOUSEBUILDING] = 3,
        [(int)SingleModelType.CAR] = 3,
    };

    private readonly Dictionary<int, List<SingleModelCatch>> m_singlemodelList = [];

    public BaseSingleModel loadFromCacheOrCreateSingleModel(
        int modelId, ModelShowType modelType, bool IsSelfShadow = false, bool istouchcontroller = true)
    {
        var record = GetCanUseSingleModelCatch(modelId, modelType, IsSelfShadow, istouchcontroller);
        record?.setUse();
        var model = record?.model ?? new BaseSingleModel(modelId, modelType, float.NaN, istouchcontroller);
        // Set on reused models too, so the search for a free record need not match it.
        model.IsSelfShadow = IsSelfShadow;
        return model;
    }

    /// <summary>Pools the model if it is the first of its kind to come back, and destroys it otherwise.</summary>
    public void releaseSingleModel(BaseSingleModel model, int priority = OwnPriority, bool needcatch = true)
    {
        if (model.p_Object == null || !needcatch || !m_needCatachNums.ContainsKey(model.p_singlemodeltype) || m_modelBox == null)
        {
            model.onDestroy();
            return;
        }

        var record = GetSingleModelCatch(model);
        // Of two copies of one model, the first to come back gets the record; the second finds it
        // there, even if it is in use again, and is destroyed.
        if (record == null && GetHadSameSingleModelCatch(model))
        {
            model.onDestroy();
        }
        else
        {
            (record ?? AddRecord(model, priority)).setUnUse();
            cleanSingleModel(model);
        }

        clearSingleOutFromCatch();
    }

    public SingleModelCatch? GetCanUseSingleModelCatch(int modelId, ModelShowType modelType, bool IsSelfShadow, bool istouchcontroller) =>
        RecordsOf(model_single_config.Instance.Get(modelId).type)
            .Find(record => !record.isUse && record.model.GetIsSameModel(modelId, modelType, istouchcontroller));

    public SingleModelCatch? GetSingleModelCatch(BaseSingleModel model) =>
        RecordsOf(model.p_singlemodeltype).Find(record => record.model == model);

    /// <summary>
    /// Models with different ids count as the same when they share an asset path.
    /// </summary>
    public bool GetHadSameSingleModelCatch(BaseSingleModel model) => RecordsOf(model.p_singlemodeltype).Exists(record =>
        record.model.GetIsSameModel(model.p_modelId, model.getModelType(), model.GetIsTouchController())
        || record.model.p_resPath == model.p_resPath);

    public void cleanSingleModel(BaseSingleModel model) => ParkWhenLoaded(model, model.cleanToReuse);

    /// <summary>Brings each kind down to its limit: the least important first, and of those the longest unused.</summary>
    public void clearSingleOutFromCatch()
    {
        foreach (var (type, records) in m_singlemodelList)
        {
            var free = records.Where(record => !record.isUse).OrderBy(record => record.p_priority).ThenBy(record => record.m_useTime);
            // Models in use count towards the limit but are not dropped: with 5 cars, 2 of them in
            // use, and a limit of 3, two of the three free ones go. Below the limit the number is
            // negative and Take yields none. ToList settles the choice before Remove alters the
            // list.
            foreach (var record in free.Take(records.Count - m_needCatachNums[type]).ToList())
            {
                records.Remove(record);
                record.model.onDestroy();
            }
        }
    }

    private void ParkWhenLoaded(LoadingModel<Action> model, Action<SceneObject> park)
    {
        if (m_modelBox is not { } box)
            return;

        // A model still loading is parked by its completion call instead, in the box that was
        // there at the time of release.
        if (model.IsLoadingModel)
            model.reSetLoadingModel(() => park(box));
        else
            park(box);
    }

    /// <summary>
    /// The empty list for an unknown type is not stored, so it serves for searching only; AddRecord
    /// makes the entry that lasts.
    /// </summary>
    private List<SingleModelCatch> RecordsOf(int type) => m_singlemodelList.GetValueOrDefault(type) ?? [];

    private SingleModelCatch AddRecord(BaseSingleModel model, int priority)
    {
        var record = new SingleModelCatch(model, priority == OwnPriority ? model.getCatchPriority() : priority);
        m_singlemodelList.TryAdd(model.p_singlemodeltype, []);
        m_singlemodelList[model.p_singlemodeltype].Add(record);
        return record;
    }

    public class SingleModelCatch(BaseSingleModel model, int priority) : CacheRecord<BaseSingleModel>(model, priority);
}
