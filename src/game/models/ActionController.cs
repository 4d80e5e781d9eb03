/// <summary>Plays a model's actions and runs the events on them.</summary>
public class ActionController : OskBehaviour
{
    public void init(Animator? animator) { } // TODO(models)

    public void initEventProc(object? go, object? model, SceneObject? playGo) { } // TODO(models)

    public void SetUpdateModel(AnimatorUpdateMode mode) { } // TODO(models)
}
