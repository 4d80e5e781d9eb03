/// <summary>
/// Leans one who rides on another's back out to the side on which, as the camera sees the two, his head and the carrier's stand
/// apart rather than one behind the other: away from the camera's side seen from behind, so that the carrier's head shows
/// beside his, and towards it seen from ahead, so that his shows beside the carrier's. It sits beside the rider's animator for
/// as long as the ride lasts.
/// </summary>
public class BackRiderLean : Component
{
    // Degrees that the waist and, on it, the head roll out to the side; a head with its hair clears the carrier's by this.
    private const float WaistRoll = 26, HeadRoll = 14;

    // How far off straight behind, ahead or beside him the camera must look from before he leans the other way (the sine
    // of twice the angle, halved: about six degrees), so that a view along one of those keeps the side he has; and the seconds
    // that he takes to come over from one side to the other.
    private const float SideMargin = 0.1f, SwingSeconds = 0.8f;

    private Animator? animator;
    private SceneObject? waist, head;
    // The side that he leans to and how far over he is, 1 to his right and -1 to his left, and when he was last posed.
    private float side, lean, posedAt;

    protected override void OnStarted()
    {
        (animator, waist, head) = (Node.Get<Animator>(), UtilsGame.GetChild(Node, "Bip001 Spine"), UtilsGame.GetChild(Node, "Head"));
        if (animator != null)
            animator.Posed += Lean;
    }

    protected override void OnDestroyed()
    {
        if (animator != null)
            animator.Posed -= Lean;
    }

    private void Lean()
    {
        if (!Enabled || animator == null || waist == null || head == null || Global.cameraMgr?.GetWorldCamera() is not { } camera)
            return;

        // Seen from behind and to his right, or from ahead and to his left, his head stands clear of the carrier's to his left.
        var toCamera = (camera.Node.Position - waist.Position).WithY(0);
        var skew = Vector3.Dot(toCamera, Node.Right) * Vector3.Dot(toCamera, Node.Forward) / Math.Max(toCamera.LengthSquared(), Maths.Tiny);
        var wanted = skew > SideMargin ? 1 : skew < -SideMargin ? -1 : side;
        if (side == 0)
            side = lean = wanted == 0 ? 1 : wanted;
        else
            (side, lean) = (wanted, Maths.MoveTowards(lean, wanted, 2 * (Clock.Time - posedAt) / SwingSeconds));

        // Leaning to his right is rolling the other way about his forward axis.
        posedAt = Clock.Time;
        animator.Turn(waist, Quaternion.FromEuler(0, 0, -lean * WaistRoll));
        animator.Turn(head, Quaternion.FromEuler(0, 0, -lean * HeadRoll));
    }
}
