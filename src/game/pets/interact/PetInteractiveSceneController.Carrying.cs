using static Module.PetInteractiveWnd;
using static PetTouchInteractive;

namespace Module;

// Picking the cat up by the back, carrying it about within reach of its stand, and its walk home once put down.
public partial class PetInteractiveSceneController
{
    private const float CarryReach = 1.5f;
    private const float Arrived = 0.0001f;

    /// <summary>A sitting cat is picked up by its back, or by its chest, which faces the player and answers nothing else as
    /// it sits. The finger holds it where it pressed.</summary>
    public bool OnPickUp(TouchType touchtype, Vector2 touchScreenPos)
    {
        var held = touchtype is TouchType.BACK or TouchType.BELLY;
        if (!held || !GetIsCanInteractive() || m_actionModel != PetInteractiveActionModel.SIT || Figure is not { } figure)
            return false;

        figure.LocalPosition = new Vector3(0, LiftedHeight, 0);
        HideToy();
        PlayBase(ActionNameDefine.ACTION_PET_PICKUP);
        var ray = StageRay(touchScreenPos, clamp: false);
        m_pickupdis = ray.Hits(m_groundplane, out var distance) ? ray.At(distance) : figure.Position;
        m_isbePickUp = true;
        DoSendLog(touchtype, MotionType.PICK_UP);
        return true;
    }

    /// <summary>The cat follows the finger over the floor, never farther than its reach from the stand.</summary>
    public void OnPickUpMove(TouchType touchtype, Vector2 touchScreenPos)
    {
        if (!m_isbePickUp || Figure is not { } figure)
            return;

        var ray = StageRay(touchScreenPos, clamp: true);
        if (!ray.Hits(m_groundplane, out var distance))
            return;

        var anchor = m_petNode.Position + Vector3.Up * LiftedHeight;
        var target = ray.At(distance) - m_pickupdis + anchor;
        var away = target - anchor;
        if (away.Length() > CarryReach)
            target = anchor + away.Normalized * CarryReach;
        figure.Position = target;
    }

    public void OnPickUpDown(TouchType touchtype)
    {
        m_isbePickUp = false;
        if (Figure is { } figure)
            figure.LocalPosition = figure.LocalPosition with { Y = 0 };
        StartWalkHome();
        DoSendLog(touchtype, MotionType.PICK_DOWN);
    }

    /// <summary>Nothing in the game calls this; an animation event of a put-down may.</summary>
    public void OnPickDownActionEnd(string actionname) => StartWalkHome();

    private void StartWalkHome()
    {
        PlayBase(ActionNameDefine.ACTION_WORLD_MOVE);
        m_isBacking = true;
    }

    /// <summary>One step a frame towards the stand, facing the way it walks, until it is there.</summary>
    private void StepHome()
    {
        var position = GetLocation();
        var home = -position;
        var left = home.Length();
        var step = GetMoveSpeed() / TicksPerSecond;
        if (left <= Arrived || left < step)
        {
            StopMove();
            return;
        }

        SetPositionAndRotation(position + home / left * step, CaclLookAngleY(Vector3.Zero));
    }

    private void StopMove()
    {
        SetPositionAndRotation(Vector3.Zero, 0);
        m_isBacking = false;
        PlayNormalAction();
    }
}
