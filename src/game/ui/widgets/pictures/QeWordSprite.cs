/// <summary>Mirrors a picture of words in Arabic, where the whole screen is mirrored, so that it stays readable.</summary>
public class QeWordSprite : OskBehaviour
{
    protected override void _Awake()
    {
        base._Awake();
        if (AppConfig.Language == ELanguage.AR && Node.Get<Sprite>() != null)
            Node.LocalScale *= new Vector3(-1, 1, 1);
    }
}
