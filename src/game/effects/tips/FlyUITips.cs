/*
 * Shows each flying icon, "+N" label or rising text as its own copy of one tip template, moved by
 * tweens. The show methods get their copy from CreateTip, which lists it in m_tipsObjects, and end
 * with FadeOut, which destroys it and then runs the caller's action. The template comes from
 * start; while it is missing no tip appears and the action runs at once. A scene change clears the
 * listed copies through destoryAll.
 */
namespace Module;

/// <summary>Shows resource icons that fly to their counter, "+N" labels, and short texts that rise and fade.</summary>
public class FlyUITips : Flyer
{
    public const int NoIcon = -1;
    public const float DefaultRise = 80;

    /// <summary>
    /// Spaces both the icon launches and the counting steps, and flyResTips derives its fade delay
    /// from it, so a change shifts all three.
    /// </summary>
    private const float StepSeconds = 0.05f;

    private readonly List<SceneObject> m_tipsObjects = [];
    /// <summary>
    /// Null until the load that start began calls back, and still null if that load fails.
    /// </summary>
    private SceneObject? m_tipsTemplate;

    public override void start() => LoadTemplate("UIFlyWordTips", template => m_tipsTemplate = template);

    public override void destoryAll() => DiscardAll(m_tipsObjects);

    public void destoryObj(SceneObject? go) => Discard(m_tipsObjects, go);

    /// <summary>How long a counter waits for the icons before it counts up.</summary>
    public float getFlyTimes() => 1.05f;

    public void showFlyIcon(SceneObject pos, int resType, Action? action = null, int times = 1) =>
        showFlyIcon(pos.Position, resType, action, times);

    public void showFlyIcon(Vector3 pos, int resType, Action? action = null, int times = 1)
    {
        // Only a volley needs a routine to space its icons. A count of 1 or less launches one icon
        // at once, unscattered.
        if (times > 1)
            GameStart.Instance.StartRoutine(LaunchIcons(pos, resType, action, times));
        else
            flyIconHandler(pos, resType, action, false);
    }

    public void flyIconHandler(Vector3 pos, int resType, Action? action, bool randomPos)
    {
        // CreateTip has already run the action here, so running it again would report the end
        // twice.
        if (CreateTip(MessageLayer, action) is not { } tip)
            return;

        tip.Hide("Label");
        var icon = tip.Child<Sprite>("Icon");
        icon.Image = ItemUtil.getRespath(resType);
        var scatter = randomPos ? new Vector3(Rng.Between(-80f, 80f), Rng.Between(-20f, 70f), 0) : Vector3.Zero;
        // Taking off the icon's own offset puts the icon, not the tip's origin, on the point: with
        // the icon at x -30 and the point at 100, the tip goes to 130.
        tip.LocalPosition = MessageLayer.ToLocalPoint(pos) - icon.Node.LocalPosition + scatter;

        var target = FlyWordManager.Instance.GetResTopResWithShowRes(resType, out var withshowres);
        DropAndFly(tip, drop: 50, dropSeconds: 0.5f, target, () =>
        {
            if (!withshowres)
                SoundManager.Instance.playUIEffectSound(SoundDefine.ADD_RESOURCE);
        });
        // The drop of 0.5 s and the flight of 0.6 s in DropAndFly add up to this delay, so the
        // fade starts on arrival; change them together.
        FadeOut(tip, delay: 1.1f, seconds: 0.2f, action);
    }

    public void flyResTips(int resValue, Vector3 pos, int resType, Action? action = null, int scaleTimes = 1)
    {
        if (CreateTip(MessageLayer, action) is not { } tip)
            return;

        var label = tip.Child<Label>("Label");
        (label.Pivot, label.Align, label.OutlineColor) = (Pivot.Left, Alignment.Left, ColorDefine.BLACK_COLOR);
        ShowIcon(tip, resType);
        tip.LocalPosition = pos;
        if (scaleTimes == 1)
            label.Text = $"+{resValue}";
        else
            GameStart.Instance.StartRoutine(numChange(label, resValue, scaleTimes));

        // The fade waits longer for more counting steps: 10 steps give 0.2 + 10 * 0.05 = 0.7 s.
        var counting = 0.2f + scaleTimes * StepSeconds;
        Pop(tip);
        UIUtils.addpositionTween(tip, 1, counting, TweenMethod.Linear, durationtime: 0.5f, YOffset: 50);
        FadeOut(tip, counting, seconds: 0.7f, action);
    }

    public IEnumerator numChange(Label label, int totalNum, int times)
    {
        // Whole division may leave a rest, which the last line makes good: 10 in 3 times shows +3,
        // +6, then +10. With more times than units the step is 0 and the total shows at once.
        var step = times > 0 ? totalNum / times : 0;
        // The label is checked again after each wait, as its tip may have been destroyed
        // meanwhile.
        for (long shown = step; step > 0 && shown <= totalNum - step && label != null; shown += step)
        {
            label.Text = $"+{shown}";
            yield return Wait.Seconds(StepSeconds);
        }

        if (label != null)
            label.Text = $"+{totalNum}";
    }

    public void showFlyUITips(
        string tipsTxt, SceneObject pos, int resType = NoIcon, Action? action = null, float offsetY = DefaultRise,
        SceneObject? parent = null) =>
        showFlyUITips(tipsTxt, (parent != null ? parent : MessageLayer).ToLocalPoint(pos.Position), resType, action, offsetY, parent);

    /// <summary>
    /// Here the position is local to the parent, or to the message layer without one; the overload
    /// above converts a world position first.
    /// </summary>
    public void showFlyUITips(
        string tipsTxt, Vector3 pos, int resType = NoIcon, Action? action = null, float offsetY = DefaultRise, SceneObject? parent = null)
    {
        if (CreateTip(parent, action) is not { } tip)
            return;

        tip.Child<Label>("Label").Text = tipsTxt;
        ShowIcon(tip, resType);
        tip.LocalPosition = pos;
        UIUtils.addpositionTween(tip, 0, 0, TweenMethod.Linear, durationtime: 1.3f, offsetY);
        Pop(tip, size: 1.5f, seconds: 0.2f);
        // The tip is gone after 1.2 s, just before its 1.3 s rise would end.
        FadeOut(tip, delay: 0.7f, seconds: 0.5f, action);
    }

    private static void ShowIcon(SceneObject tip, int resType)
    {
        var icon = tip.Child<Sprite>("Icon");
        icon.Node.Active = resType != NoIcon;
        if (resType != NoIcon)
            icon.Image = ItemUtil.getIconPath(resType);
    }

    private IEnumerator LaunchIcons(Vector3 pos, int resType, Action? action, int times)
    {
        for (var i = 0; i < times; i++)
        {
            // Only the first icon carries the action, so a volley runs it once, when that icon has
            // faded and later ones may still be flying.
            flyIconHandler(pos, resType, i == 0 ? action : null, true);
            yield return Wait.Seconds(StepSeconds);
        }
    }

    /// <summary>Without the template there is no tip, and whoever waits for its end is told at once.</summary>
    private SceneObject? CreateTip(SceneObject? parent, Action? action)
    {
        if (m_tipsTemplate == null)
        {
            action?.Invoke();
            return null;
        }

        m_tipsObjects.Add(Spawn(m_tipsTemplate, parent));
        return m_tipsObjects[^1];
    }

    /// <summary>
    /// The tip leaves the list before the action runs, so an action that clears all tips does not
    /// meet it again.
    /// </summary>
    private void FadeOut(SceneObject tip, float delay, float seconds, Action? action) =>
        UIUtils.addAlphaTween(tip, 0, delay, seconds, 1, 0).Finished = () =>
        {
            destoryObj(tip);
            action?.Invoke();
        };
}
