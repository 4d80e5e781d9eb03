/// <summary>A component that gives back, when it is destroyed, the assets that it has loaded.</summary>
public class BaseBehaviour : OskBehaviour
{
    protected readonly List<EngineObject> m_nsyncObjList = [];
    protected bool m_isloadingRes;

    public delegate void LoadFunc(EngineObject[] objs, object[] list);

    public bool IsLoading { get => m_isloadingRes; set => m_isloadingRes = value; }

    public bool IsDestory { get; protected set; }

    /// <summary>A request made while another is running is dropped.</summary>
    public void LoadResource(List<string> paths, LoadFunc action, params object[] list)
    {
        if (paths.Count == 0 || IsLoading)
            return;

        IsLoading = true;
        AssetManager.Instance.getResources([.. paths], objs =>
        {
            IsLoading = false;
            if (IsDestory)
            {
                AssetManager.Instance.ReleaseAll(objs);
                return;
            }

            m_nsyncObjList.AddRange(objs);
            action(objs, list);
        });
    }

    protected override void _OnDestroy()
    {
        for (var i = m_nsyncObjList.Count - 1; i >= 0; i--)
            AssetManager.Instance.release(m_nsyncObjList[i]);
        m_nsyncObjList.Clear();
        IsDestory = true;
        base._OnDestroy();
    }
}
