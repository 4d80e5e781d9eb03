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

    public void Record(SceneObject node)
    {
        var continues = recorded && ReferenceEquals(parent, node.Parent) && current.Position.IsNear(node.LocalPosition, LongestStep);
        previous = continues ? current : (node.LocalPosition, node.LocalRotation);
        (current, parent, recorded) = ((node.LocalPosition, node.LocalRotation), node.Parent, true);
    }

    public void Show(SceneObject node, bool wanted)
    {
        showing = wanted && recorded && current == (node.LocalPosition, node.LocalRotation);
        if (showing)
        {
            shown.Position = Vector3.Lerp(previous.Position, current.Position, Clock.StepFraction);
            shown.Rotation = Quaternion.Lerp(previous.Rotation, current.Rotation, Clock.StepFraction);
            node.SetLocalPose(shown.Position, shown.Rotation, node.LocalScale);
        }
    }

    public void Restore(SceneObject node)
    {
        if (!showing || !ReferenceEquals(parent, node.Parent))
        {
            return;
        }

        showing = false;
        if (node.LocalPosition != shown.Position)
        {
            previous.Position = current.Position = node.LocalPosition;
        }

        if (node.LocalRotation != shown.Rotation)
        {
            previous.Rotation = current.Rotation = node.LocalRotation;
        }

        node.SetLocalPose(current.Position, current.Rotation, node.LocalScale);
    }
}
