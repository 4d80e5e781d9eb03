/*
 * Shows one cached model for the length of one action, moving from LOADING through RUNNING to
 * RUBBISH. The constructor starts the load, OnModelReady places the model and starts the action,
 * and the action's end marks the effect as RUBBISH. Marking frees nothing: the manager's next
 * update sees the state and calls Remove, which gives the model back.
 */
using static EffectDefine;

namespace Module;

/// <summary>A model that appears, plays its idle action once, and goes back to the cache.</summary>
public class ModelEffect
{
    private const string OnlyAction = "idle";

    public readonly int m_modelId, m_action;
    public readonly float m_speed;

    private readonly Vector3 m_position, m_euler;
    private readonly float m_scale;
    private BaseModel? m_model;
    private ActionController? m_actionController;
    private int m_state = LOADING;
    private bool m_isactionend;

    public ModelEffect(int modelId, int action, Vector3 position, Vector3 euler, float scale, float speed)
    {
        (m_modelId, m_action, m_position, m_euler, m_scale, m_speed) = (modelId, action, position, euler, scale, speed);
        m_model = ModelCacheManager.Instance.loadFromCacheOrCreate(modelId, BaseModel.ModelShowType.WROLD, scale, true);
        // m_model has to be assigned before this call, since OnModelReady reads it.
        m_model.asyncCreateModel(OnModelReady);
    }

    public int state => m_state;

    private bool HasModel => m_model != null && m_model.p_ModelObject != null;

    public bool getIsRunning() => m_state == RUNNING && HasModel;

    public void update(int duration, int curTime)
    {
        // Ends the effect if its model object has gone while it ran. During LOADING a missing
        // object is normal, so that state is left alone.
        if (m_state == RUNNING && !HasModel)
            dispose();
    }

    public void dispose() => m_state = RUBBISH;

    public void onActionEnd(string actionname)
    {
        m_isactionend = true;
        dispose();
    }

    /// <summary>The action is never cut short.</summary>
    public void endAndDispose()
    {
        if (m_isactionend)
            dispose();
    }

    public void Remove()
    {
        // Marks the effect first, so that a load finishing later takes the early exit in
        // OnModelReady and starts nothing.
        dispose();

        // The model will be used again, and must not carry this controller into that use.
        if (m_actionController != null)
            m_actionController.Destroy();
        ModelCacheManager.Instance.release(m_model);
        (m_model, m_actionController) = (null, null);
    }

    public void pause() => m_model?.pauseAction();

    public void resume() => m_model?.resumeAction();

    private void OnModelReady()
    {
        // The effect may have been ended while its model was still loading; the model is then
        // given back without being shown.
        if (m_state == RUBBISH || !HasModel)
        {
            Remove();
            return;
        }

        m_state = RUNNING;
        var root = m_model!.p_ModelObject;
        (root.Position, root.LocalEuler, root.LocalScale) = (m_position, m_euler, new Vector3(m_scale));
        m_actionController = root.Add<ActionController>();
        m_actionController.init(m_model.p_mainanimator);
        // The end of this action is what normally ends the effect, by way of onActionEnd.
        m_actionController.SetBaseAction(OnlyAction, onActionEnd);
    }
}
