/// <summary>Moves its node between two places, backing away along y before it sets off.</summary>
public class ReBoundPositionTween : FromToTween<Vector3>
{
    protected override Vector3 ValueAt(float time) => new(
        EaseFuntion.Linear(time, from.X, to.X - from.X, duration), EaseFuntion.BackEaseIn(time, from.Y, to.Y - from.Y, duration), 0);

    protected override void Show(Vector3 value) => Node.LocalPosition = value;
}
