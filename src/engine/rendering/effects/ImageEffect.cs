namespace Purrlieu.Engine.Rendering;

/// <summary>Changes the finished picture of the camera on its node. Effects run in the order of the node's components.</summary>
public abstract class ImageEffect : Component
{
    private Camera? camera;

    protected ImageEffect() => Step = Apply;

    internal Action<RenderTexture, RenderTexture> Step { get; }

    /// <summary>Must fill the target, usually with <see cref="Drawing.Copy"/>.</summary>
    protected abstract void Apply(RenderTexture source, RenderTexture target);

    protected override void OnEnabled() => (camera = Node.Get<Camera>())?.FindEffects();

    protected override void OnDisabled() => camera?.Effects.Remove(this);
}
