/*
 * Carries out the events that onStateUpdate finds due, choosing a handler by the event's action
 * number. Loading an actor pauses the scene until its assets arrive, then registers the copy under
 * an id. The animation, visibility and effect handlers look actors up by that id, so they do
 * nothing for an actor that has not been placed yet.
 */
using static Module.DirectorActor;

namespace Module;

public partial class DirectorController
{
    private const float EffectWidth = 0.5f;

    private readonly Dictionary<string, AnimObject> m_allGos = [];
    /// <summary>
    /// Loads still under way; the scene stays paused until this is empty.
    /// </summary>
    private readonly List<ActionEvent> m_waitings = [];

    public enum ActionEventType
    {
        /// <summary>Actor, template, place below "PlayActor", controller.</summary>
        LOAD_THINGS = 0,

        /// <summary>Actor, state.</summary>
        PLAY_ANIMATION = 1,

        /// <summary>Actor, "0" to hide, child.</summary>
        HIDE_OR_SHOW = 2,

        /// <summary>Effect, actor.</summary>
        PLAY_EFFECT_ID = 3,

        /// <summary>Sound.</summary>
        PLAY_SOUND = 4,
    }

    /// <summary>Empty when no actor has that id.</summary>
    public AnimObject getGoById(string id) => m_allGos.GetValueOrDefault(id);

    public AudioSourceEvent featchIdleEffectAudio() => SoundSources.TakeIdle(m_effectSources, Node);

    public void procOnEventStart(ActionEvent eventTmp)
    {
        eventTmp.args.ForEach(arg => Log.Info(arg));
        Action<ActionEvent>? run = (ActionEventType)eventTmp.action switch
        {
            ActionEventType.LOAD_THINGS => procLoadThing,
            ActionEventType.PLAY_ANIMATION => procPlayAnim,
            ActionEventType.HIDE_OR_SHOW => procHideAndShow,
            ActionEventType.PLAY_EFFECT_ID => procPlayEffect,
            ActionEventType.PLAY_SOUND => procPlaySound,
            _ => null,
        };
        // An action number outside the enum has no handler and is ignored.
        run?.Invoke(eventTmp);
    }

    public void procLoadThing(ActionEvent eventTmp)
    {
        // Several loads can be pending together, since onStateUpdate fires all due events in one
        // pass without looking at the pause.
        m_waitings.Add(eventTmp);
        setPause(true);
        var (template, controller) = (Arg(eventTmp, 1), Arg(eventTmp, 3));
        Global.assetMgr.getResources(controller == "" ? [template] : [template, controller], assets =>
        {
            // The scene was stopped during the load, and stop has already emptied m_loadObjs, so
            // these assets are given back here.
            if (!m_isInit)
            {
                Array.ForEach(assets, Global.assetMgr.release);
                return;
            }

            m_loadObjs.AddRange(assets);
            m_waitings.Remove(eventTmp);
            // With two loads pending, the first to finish leaves a count of 1 and the scene stays
            // held; the second leaves 0 and lets it run.
            setPause(m_waitings.Count > 0);
            var place = Node.Find("PlayActor/" + Arg(eventTmp, 2));
            if (assets is [SceneObject loaded, ..])
                PlaceActor(eventTmp, loaded.Copy(place), assets.ElementAtOrDefault(1) as AnimatorController);
        });
    }

    public void procPlayAnim(ActionEvent eventTmp)
    {
        var actor = getGoById(Arg(eventTmp, 0));
        // Shows an actor that PlaceActor left hidden; this comes before Play so that the animator
        // is active when it gets the state.
        if (actor.p_go != null)
            actor.p_go.Active = true;
        if (actor.p_anim != null)
            actor.p_anim.Play(Arg(eventTmp, 1));
    }

    public void procHideAndShow(ActionEvent eventTmp)
    {
        var sceneObject = getGoById(Arg(eventTmp, 0)).p_go;
        var child = sceneObject != null ? sceneObject.Find(Arg(eventTmp, 2)) : null;
        // Only "0" hides; a missing argument shows the child.
        if (child != null)
            child.Active = Arg(eventTmp, 1) != "0";
    }

    public void procPlayEffect(ActionEvent eventTmp)
    {
        // An id that is not a number, or an unknown actor, plays nothing.
        if (int.TryParse(Arg(eventTmp, 0), out var effectId) && getGoById(Arg(eventTmp, 1)).p_go is { } actor)
            EffectManager.Instance.createEffectByObject(effectId, actor, actor.Euler, false, EffectWidth)?.play(null, 1, 1, false);
    }

    public void procPlaySound(ActionEvent eventTmp) => SoundSources.PlayOnce(featchIdleEffectAudio(), Arg(eventTmp, 0), fixpitch: true);

    /// <summary>
    /// A missing argument reads as an empty string, so short argument lists do not throw.
    /// </summary>
    private static string Arg(ActionEvent eventTmp, int index) => eventTmp.args.ElementAtOrDefault(index) ?? "";

    private void PlaceActor(ActionEvent load, SceneObject actor, AnimatorController? controller)
    {
        UtilsGame.SetObjectLayer(Layers.Named(LayerDefine.CHARACTER), actor);
        actor.ResetLocalPose();
        if (controller != null)
        {
            actor.GetOrAdd<Animator>().Controller = controller;
            // An actor given a controller stays hidden until its first PLAY_ANIMATION event.
            actor.Active = false;
        }

        // The first actor to take an id keeps it; a later one with the same id is placed but
        // cannot be reached by events.
        m_allGos.TryAdd(Arg(load, 0), new AnimObject(actor.Get<Animator>(), actor));
    }

    public readonly record struct AnimObject(Animator? p_anim, SceneObject? p_go);
}
