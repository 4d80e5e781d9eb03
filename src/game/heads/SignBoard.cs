namespace Module;

/// <summary>
/// The face of a sign whose writing is drawn with the scenery, as a shop's name over its awning or the arm of a signpost,
/// which the name plates give way to as they do to the texts of the world: a name over it would run into its letters.
/// </summary>
/// <remarks>The face stands upright on the node, facing along its forward axis, as wide and high as its letters run.</remarks>
public sealed class SignBoard : Component
{
    public Vector2 Size;
}
