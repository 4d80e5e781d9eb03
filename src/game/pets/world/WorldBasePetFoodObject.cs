/*
 * Keeps the model, the place and the clock of one portion of food. The constructor reads the model
 * and the eating time from the item row, and Create then loads the model, which appears later
 * through a callback. The holder must call UpdateFeedFood on each update, ask GetIsOver, and call
 * ToDestroy to give the model back to the cache.
 */
namespace World;

/// <summary>The food lying in front of the pet while it eats; it is gone once its time is eaten up.</summary>
public class WorldBasePetFoodObject
{
    public int m_protoId;
    public int m_mainmodelId;
    public List<int> m_addattachmodelids = [];
    /// <summary>
    /// Seconds eaten so far, counting up from zero, not a moment in time.
    /// </summary>
    public float m_startfeedtime;
    public float m_durationfeedtime;
    public BaseModel? m_Model;
    public bool m_isdestroy;
    public Vector3 m_worldpos;

    public WorldBasePetFoodObject(i food)
    {
        m_protoId = food.protoid;
        if (item_proto.Instance.Find(food.protoid) is not { } row)
        {
            // Model and duration stay 0, so Create loads nothing and GetIsOver is true from the
            // start, as 0 >= 0.
            LoggerHelper.Error($"The food {food.protoid} has no item row, so it is eaten at once.");
            return;
        }

        m_mainmodelId = row.modelid.FirstOrDefault();
        // The seconds are the second number of the first parameter list; a missing or shorter list
        // gives 0.
        m_durationfeedtime = row.use_param is [{ list: [_, var seconds, ..] }, ..] ? seconds : 0f;
        foreach (var attach in food.attachs)
        {
            if (item_process_proto.Instance.Find(attach) is { } process)
                m_addattachmodelids.Add(process.single_modelid);
        }
    }

    public void Create(Vector3 position, Action? endcallfunc = null)
    {
        // Kept even before a model exists, since the callback below places the model by this field
        // and so follows any move made during loading.
        m_worldpos = position;
        if (m_mainmodelId == 0)
            return;

        var model = ModelCacheManager.Instance.loadFromCacheOrCreate(m_mainmodelId, BaseModel.ModelShowType.UI_SHOW, float.NaN, true);
        m_Model = model;
        model.setItemData(m_mainmodelId, m_addattachmodelids);
        model.asyncCreateModel(() =>
        {
            // The food may have been taken away while its model was loading.
            if (m_isdestroy)
                return;

            model.p_ModelObject.Position = m_worldpos;
            endcallfunc?.Invoke();
        });
    }

    /// <summary>Counts the engine's step, not the world's nominal tick, so that the meal lasts its seconds.</summary>
    public void UpdateFeedFood() => m_startfeedtime += Clock.Delta;

    public bool GetIsOver() => m_startfeedtime >= m_durationfeedtime;

    public void SetPosition(Vector3 pos)
    {
        m_worldpos = pos;
        // During loading only the field changes, and the callback applies it.
        if (m_Model is { IsLoadingModel: false } model)
            model.p_ModelObject.Position = pos;
    }

    public Vector3 GetLocation() => m_worldpos;

    public void ToDestroy()
    {
        // Set before the release, so that a load finishing late touches nothing.
        m_isdestroy = true;
        if (m_Model != null)
            ModelCacheManager.Instance.release(m_Model, -1, true);
        m_Model = null;
    }
}
