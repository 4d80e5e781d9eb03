/// <summary>Plays particle effects between widgets. Whoever adds one removes it; closing its window does not.</summary>
public partial class UIParticleEffectManager : BaseManager<UIParticleEffectManager>, IUIEffectManager
{
    public const int MAX_HANDLER_INDEX = 1_000_000;

    private readonly List<UIParticleFX> m_listUIEffectObj = [];
    private int m_handler_index;

    public UIParticleEffectManager() => GameInterface.uiEffectMgr = this;

    /// <summary>
    /// Until this is called no time runs down, and effects with a duration stay until they are
    /// removed by key, by window or by doClean.
    /// </summary>
    public void start() => Global.schedulerMgr.register(onUpdate);

    public UIParticleFX? getFXByKey(int key) => m_listUIEffectObj.Find(fx => fx.p_key == key);

    /// <summary>
    /// An unknown key counts as not hidden.
    /// </summary>
    public bool isHide(int key) => getFXByKey(key)?.isHide ?? false;

    /// <summary>Hides are counted: each needs its own show.</summary>
    public void hideByKey(int key) => getFXByKey(key)?.hideItem();

    public void showByKey(int key) => getFXByKey(key)?.showItem();

    public void removeFXByKey(int key)
    {
        if (getFXByKey(key) is { } fx)
            removeFX(fx);
    }

    public void hideAllByWndName(string wndName, string tagName = "") => OfWindow(wndName, tagName).ForEach(fx => fx.hideItem());

    public void showAllByWndName(string wndName, string tagName = "") => OfWindow(wndName, tagName).ForEach(fx => fx.showItem());

    public void removeAllByWndName(string wndName, string tagName = "") => OfWindow(wndName, tagName).ForEach(removeFX);

    public void onCloseWnd(string wndName) { }

    public override void doClean()
    {
        // Walks a copy, because removeFX takes entries out of the list itself.
        m_listUIEffectObj.ToList().ForEach(removeFX);
        base.doClean();
    }

    /// <summary>
    /// An empty tag matches the whole window. FindAll builds a new list, so the callers may remove
    /// effects while walking the result.
    /// </summary>
    private List<UIParticleFX> OfWindow(string wndName, string tagName) =>
        m_listUIEffectObj.FindAll(fx => fx.p_wndName == wndName && (tagName == "" || fx.p_tagName == tagName));

    /// <summary>
    /// Keys run from 1 to MAX_HANDLER_INDEX and then start over: 1,000,000 % 1,000,000 + 1 is 1. So
    /// 0 stays free to mean that nothing was added, and keys still in use are skipped.
    /// </summary>
    private int gen_key()
    {
        do
            m_handler_index = m_handler_index % MAX_HANDLER_INDEX + 1;
        while (getFXByKey(m_handler_index) != null);
        return m_handler_index;
    }

    private void onUpdate(int duration, int time)
    {
        // Goes backwards, so that a removal does not shift the entries still to be visited.
        for (var i = m_listUIEffectObj.Count - 1; i >= 0; i--)
        {
            var fx = m_listUIEffectObj[i];
            // Time counts from the request, loading included. With 30 left and steps of 16, the
            // first leaves 14 and the second -2, which removes the effect; one that starts at 0
            // fails the first test and stays.
            if (fx.p_duration > 0 && (fx.p_duration -= duration) <= 0)
                removeFX(fx);
        }
    }

    /// <summary>
    /// Works at any stage: if the asset is still loading, both tests fail, and Place releases it on
    /// arrival because the entry is gone.
    /// </summary>
    private void removeFX(UIParticleFX fx)
    {
        m_listUIEffectObj.Remove(fx);
        if (fx.p_go != null)
            fx.p_go.Destroy();
        if (fx.Template != null)
            AssetManager.Instance.release(fx.Template);
    }

    /// <summary>One effect, from the request until it is removed.</summary>
    public class UIParticleFX
    {
        public int p_key;
        public string? p_wndName;
        public string p_fxName;
        public string? p_tagName;
        public bool p_needinitiativeplay;

        /// <summary>Null until the template has arrived.</summary>
        public SceneObject? p_go;
        /// <summary>
        /// Shown from 1 upwards. Two hides bring it to -1, one show to 0, which is still hidden,
        /// and a second show to 1.
        /// </summary>
        public int p_useAble = 1;

        /// <summary>Milliseconds left; 0 or less for ever.</summary>
        public int p_duration;

        public bool isHide => p_useAble < 1;

        internal SceneObject? Template { get; set; }

        /// <summary>
        /// Without an object this only counts; Place reads the result later.
        /// </summary>
        public void hideItem()
        {
            p_useAble--;
            if (isHide && p_go != null)
                p_go.Active = false;
        }

        public void showItem()
        {
            p_useAble++;
            if (isHide || p_go == null)
                return;

            // Off and on again starts the particles afresh.
            p_go.Active = false;
            p_go.Active = true;
            Playinitiative();
        }

        public void Playinitiative()
        {
            if (p_needinitiativeplay && p_go != null)
                p_go.GetAllBelow<ParticleEmitter>().ForEach(emitter => emitter.Play());
        }
    }
}
