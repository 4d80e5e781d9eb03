// An object can carry several tweens of one kind, told apart by their index. The first shows its start value at once;
// the later ones leave the object alone until their delay is over, so that they can follow one another.
public static partial class UIUtils
{
    private const float StampSeconds = 0.2f;
    private const float StampFadeSeconds = 0.5f;

    /// <summary>The object's tween of that kind and index with its callbacks cleared, or else a new one.</summary>
    public static T obtTweenOrCreate<T>(SceneObject go, int index) where T : Tween, new()
    {
        // An index past the last gives null, and then one tween is added, however high the index.
        // On an object with none, index 2 adds the first, which index 0 finds afterwards, so
        // indexes are best used in order from 0.
        var t = go.GetAll<T>().ElementAtOrDefault(index);
        var tween = t != null ? t : go.Add<T>();
        // A reused tween would otherwise run the callback of its earlier use at the end of the new
        // one. The old callback is dropped without being called, and a caller sets its own only
        // after this.
        tween.Finished = null;
        return tween;
    }

    public static HeightTween addHeightTween(
        SceneObject go, int index, float time, float delay, int fromHeight, int toHeight,
        TweenMethod method = TweenMethod.Linear, bool ignoreTimeScale = false, Action? endcallfunc = null)
    {
        var tween = obtTweenOrCreate<HeightTween>(go, index);
        // Set after obtTweenOrCreate, which clears it, and before Play restarts the tween.
        tween.Finished = endcallfunc;
        return Play(tween, index, fromHeight, toHeight, new(delay, time, ignoreTimeScale, method));
    }

    /// <summary>
    /// Passes no style, so a reused tween keeps the one it had, whereas the overload for vectors
    /// sets Once unless told otherwise.
    /// </summary>
    public static ScaleTween addScaleTween(
        SceneObject go, int index, float time, float delay, float fromsacle, float toscale,
        TweenMethod method = TweenMethod.Linear, bool ignoreTimeScale = false) =>
        Play(obtTweenOrCreate<ScaleTween>(go, index), index, new Vector3(fromsacle), new Vector3(toscale),
            new(delay, time, ignoreTimeScale, method));

    public static ScaleTween addScaleTween(
        SceneObject go, int index, float time, float delay, Vector3 fromsacle, Vector3 toscale,
        TweenMethod method = TweenMethod.Linear, bool ingnoreTimeScale = false, TweenStyle style = TweenStyle.Once) =>
        Play(obtTweenOrCreate<ScaleTween>(go, index), index, fromsacle, toscale, new(delay, time, ingnoreTimeScale, method, style));

    /// <summary>Moves an object by an offset from where it stands.</summary>
    public static PositionTween addpositionTween(
        SceneObject go, int index, float delaytime, TweenMethod method, float durationtime, float YOffset, float Xoffset = 0,
        TweenStyle style = TweenStyle.Once, bool ignoreTimeScale = false) =>
        addpositionTween(
            go, go.LocalPosition, go.LocalPosition + new Vector3(Xoffset, YOffset, 0), index, delaytime, method, durationtime,
            isWorldSpace: false, ignoreTimeScale, style);

    /// <summary>
    /// Works in local space and passes no style, so a reused tween keeps its style but not its
    /// space.
    /// </summary>
    public static PositionTween addpositionTween(
        SceneObject go, int index, float delaytime, TweenMethod method, float durationtime, Vector3 localfrom, Vector3 localto,
        bool ignoreTimeScale = false) =>
        Play(PositionTweenOf(go, index, inWorldSpace: false), index, localfrom, localto,
            new(delaytime, durationtime, ignoreTimeScale, method));

    public static PositionTween addpositionTween(
        SceneObject go, Vector3 startPos, Vector3 endPos, int index, float delaytime, TweenMethod method, float durationtime,
        bool isWorldSpace = false, bool ignoreTimeScale = false, TweenStyle style = TweenStyle.Once) =>
        Play(PositionTweenOf(go, index, isWorldSpace), index, startPos, endPos,
            new(delaytime, durationtime, ignoreTimeScale, method, style));

    public static AlphaTween addAlphaTween(
        SceneObject go, int index, float delaytime, float durationtime, float from, float to,
        bool ignoreTimeScale = false, TweenMethod method = TweenMethod.Linear, TweenStyle style = TweenStyle.Once) =>
        Play(obtTweenOrCreate<AlphaTween>(go, index), index, from, to, new(delaytime, durationtime, ignoreTimeScale, method, style));

    public static ColorTween addColorTween(
        SceneObject go, int index, float delaytime, float durationtime, Color from, Color to,
        bool ignoreTimeScale = false, TweenMethod method = TweenMethod.Linear) =>
        Play(obtTweenOrCreate<ColorTween>(go, index), index, from, to, new(delaytime, durationtime, ignoreTimeScale, method));

    /// <summary>
    /// Takes no method, so the tween keeps its own. The vectors are angles in degrees.
    /// </summary>
    public static RotationTween addRotationTween(
        SceneObject go, int index, float delaytime, Vector3 from, Vector3 to, float durationtime,
        bool ignoreTimeScale = false, TweenStyle style = TweenStyle.Once) =>
        Play(obtTweenOrCreate<RotationTween>(go, index), index, from, to, new(delaytime, durationtime, ignoreTimeScale, Style: style));

    /// <summary>Stamps a result onto the screen, and fades it out <paramref name="scaleDelay"/> seconds later.</summary>
    public static void addResultTween(SceneObject resultsp, float delaytime, float scaleDelay, Action? endcall, float fromScale)
    {
        // Index 0 shows fromScale at once, even while the delay runs.
        addScaleTween(resultsp, 0, StampSeconds, delaytime, fromScale, 1, TweenMethod.EaseIn);
        // Both delays count from this call, not from the end of the stamp: with delaytime 0.3 and
        // scaleDelay 1, the stamp runs from 0.3 to 0.5 seconds and the fade from 1.3 to 1.8, when
        // endcall runs. Index 0 also sets alpha to 1 now, so a result that an earlier call faded
        // out shows again.
        addAlphaTween(resultsp, 0, delaytime + scaleDelay, StampFadeSeconds, 1, 0).Finished = endcall;
    }

    /// <summary>Turns a card over, at once whatever the delay.</summary>
    public static void addTurnTween(SceneObject frontform, SceneObject backform, float durationtime, float delaytime, Action? endcall)
    {
        // The faces are swapped at a quarter turn, where a flat card is seen edge on and the
        // change does not show. The front goes from 0 to 90 degrees and the back from -90 to 0,
        // each in half the time: 0.2 seconds each for a durationtime of 0.4.
        var edgeOn = new Vector3(0, 90, 0);
        frontform.Active = true;
        backform.Active = false;
        addRotationTween(frontform, 0, 0, Vector3.Zero, edgeOn, durationtime / 2).Finished = () =>
        {
            frontform.Active = false;
            backform.Active = true;
            addRotationTween(backform, 0, 0, -edgeOn, Vector3.Zero, durationtime / 2).Finished = endcall;
        };
    }

    private static PositionTween PositionTweenOf(SceneObject go, int index, bool inWorldSpace)
    {
        var tween = obtTweenOrCreate<PositionTween>(go, index);
        // Set at every call, since a reused tween may have moved in the other space, and before
        // Play, which may show the start position at once.
        tween.InWorldSpace = inWorldSpace;
        return tween;
    }

    /// <summary>
    /// Fills in all the values before the restart, as that may show the start value at once.
    /// </summary>
    private static TTween Play<TTween, T>(TTween tween, int index, T from, T to, Timing timing)
        where TTween : Tween<T>
        where T : struct
    {
        (tween.From, tween.To) = (from, to);
        (tween.Delay, tween.Duration, tween.RealTime) = (timing.Delay, timing.Duration, timing.RealTime);
        tween.Method = timing.Method ?? tween.Method;
        tween.Style = timing.Style ?? tween.Style;
        // Only the first tween shows its start now. If a fade from 1 to 0 at index 1 did so too,
        // it would spoil a fade from 0 to 1 at index 0 by setting alpha to 1 before its own delay
        // was over.
        tween.Restart(showStart: index == 0);
        return tween;
    }

    /// <summary>A method or style that is left out stays as the tween has it, perhaps from its template.</summary>
    private readonly record struct Timing(
        float Delay, float Duration, bool RealTime, TweenMethod? Method = null, TweenStyle? Style = null);
}
