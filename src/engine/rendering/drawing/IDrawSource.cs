namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Something other than a renderer that has things to draw, such as the widgets; see <see cref="Drawing.AddSource"/>.
/// </summary>
public interface IDrawSource
{
    /// <summary>Called for every camera that draws. The source checks for itself which layers that camera sees.</summary>
    void Submit(Camera camera, DrawList list);
}
