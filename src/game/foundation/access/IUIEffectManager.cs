/// <summary>Plays particle effects between widgets, each known by the key that adding it gives.</summary>
public interface IUIEffectManager
{
    int addUIParticleFX(
        string? wndName, string? tagName, string fxName, SceneObject parent, float duration,
        float xOffset, float yOffset, float zOffset, bool candup, Action? action, Widget? uiTop, int RQAdd,
        bool needinitiativeplay, float Scale, bool ScaleNormalized, bool rectRestric);

    void hideByKey(int key);

    void showByKey(int key);

    void removeFXByKey(int key);

    bool isHide(int key);
}
