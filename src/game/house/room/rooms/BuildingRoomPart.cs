/*
 * Loads one style's material through the asset manager and reports to a single callback.
 * asyncCreateModel starts the load, joins one under way, or answers after a short delay if the
 * asset is already held. onDestroy gives the asset back; if the load is still running, OnLoaded
 * does so on arrival and calls nobody.
 */
namespace Module;

/// <summary>The material of one room style, loaded once and held until the part is destroyed.</summary>
public class BuildingRoomPart(int specialid)
{
    private const float ReadyDelay = 0.01f;

    private Action<BuildingRoomPart>? m_loadFinCall;
    private readonly int m_specialId = specialid;
    public Material? p_material;
    private EngineObject? m_templateGo;

    public bool IsLoadingModel { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int p_specialId => m_specialId;

    public void asyncCreateModel(Action<BuildingRoomPart> completeCall)
    {
        if (!IsLoadingModel && m_templateGo != null)
        {
            GameStart.Instance.DelayCall(ReadyDelay, () =>
            {
                // The part may be destroyed during the delay, and its asset is then already
                // released.
                if (!IsDestroyed)
                    completeCall(this);
            });
            return;
        }

        if (IsLoadingModel)
        {
            reSetLoadingModel(completeCall);
            return;
        }

        IsLoadingModel = true;
        m_loadFinCall = completeCall;
        var path = PathManager.Instance.getBuildingRoomMat(building_special_proto.Instance.Find(m_specialId)?.res_path);
        AssetManager.Instance.getResources([path], OnLoaded, type: AssetType.NORMAL_ASSET_ASYNC);
    }

    /// <summary>
    /// Only one callback is held: one given during a load replaces the earlier one, which is then
    /// not called.
    /// </summary>
    public void reSetLoadingModel(Action<BuildingRoomPart> finCall)
    {
        if (IsLoadingModel)
            m_loadFinCall = finCall;
        else
            LoggerHelper.Error("reSetLoadingModel but has been loaded!");
    }

    public void onDestroy()
    {
        (IsLoadingModel, IsDestroyed) = (false, true);
        if (m_templateGo != null)
            AssetManager.Instance.release(m_templateGo);
        m_templateGo = null;
    }

    private void OnLoaded(EngineObject[] assets)
    {
        if (IsDestroyed)
        {
            AssetManager.Instance.ReleaseAll(assets);
            return;
        }

        m_templateGo = assets.FirstOrDefault();
        // Null if nothing came or the asset is no Material, and the callback still runs; the asset
        // stays in m_templateGo so that it can be released.
        p_material = m_templateGo as Material;
        // Cleared before the callback, so that a callback which asks again is not taken for one
        // joining a load.
        IsLoadingModel = false;
        m_loadFinCall?.Invoke(this);
    }
}
