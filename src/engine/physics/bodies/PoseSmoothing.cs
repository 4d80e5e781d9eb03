namespace Purrlieu.Engine.Physics;

/// <summary>Shows an object between its last two steps for the length of a frame, and gives way to outside writes.</summary>
internal sealed class PoseSmoothing
{
    /// <summary>Anything that moves farther in one step has been placed, not moved.</summary>
    private const float LongestStep = 2f;

    private (Vector3 Position, Quaternion Rotation) previous, current, shown;
    private SceneObject? parent;
    private bool recorded;
    private bool showing;
    private float climbed;

    /// <summary>
    /// Shows a rise of the last step at once, as a character's step up onto a kerb, so that between the steps it is not drawn
    /// sunk into what it stepped onto; the way along is still smoothed.
    /// </summary>
    public void Climb(float rise) => climbed += rise;

    public void Record(SceneObject node)
    {
        var continues = recorded && ReferenceEquals(parent, node.Parent) && current.Position.IsNear(node.LocalPosition, LongestStep);
        previous = continues ? current : (node.LocalPosition, node.LocalRotation);
        (current, parent, recorded) = ((node.LocalPosition, node.LocalRotation), node.Parent, true);
        if (climbed > 0f)
            previous.Position.Y = MathF.Min(previous.Position.Y + climbed, current.Position.Y);

        climbed = 0f;
    }

    public void Show(SceneObject node, bool wanted)
    {
        showing = wanted && recorded && ReferenceEquals(parent, node.Parent);
        if (showing)
        {
            TakeWrites(node, current);

            // Blending equal values would make a resting object tremble in its last digits.
            var (from, to, share) = (previous, current, Clock.StepFraction);
            shown.Position = from.Position == to.Position ? to.Position : Vector3.Lerp(from.Position, to.Position, share);
            shown.Rotation = from.Rotation == to.Rotation ? to.Rotation : Quaternion.Lerp(from.Rotation, to.Rotation, share);
            node.SetLocalPose(shown.Position, shown.Rotation, node.LocalScale);
        }
    }

    public void Restore(SceneObject node)
    {
        if (showing && ReferenceEquals(parent, node.Parent))
        {
            TakeWrites(node, shown);
            node.SetLocalPose(current.Position, current.Rotation, node.LocalScale);
        }

        showing = false;
    }

    /// <summary>Whatever is no longer as it was left has been placed from outside, and holds at once.</summary>
    private void TakeWrites(SceneObject node, (Vector3 Position, Quaternion Rotation) left)
    {
        if (node.LocalPosition != left.Position)
            previous.Position = current.Position = node.LocalPosition;

        if (node.LocalRotation != left.Rotation)
            previous.Rotation = current.Rotation = node.LocalRotation;
    }
}
