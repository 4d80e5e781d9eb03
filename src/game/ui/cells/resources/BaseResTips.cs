/// <summary>Turns its sprite into the small icon of a resource or item.</summary>
public class BaseResTips : OskBehaviour
{
    private TipsManager? m_tips;

    public int m_protoId { get; private set; }

    public int m_posydis { get; private set; }

    /// <summary>Without <paramref name="needsp"/> the picture stays as it is.</summary>
    public void setProtoId(int protoId, int posydis = 0, bool needsp = true)
    {
        m_tips = TipsManager.Instance;
        m_tips.DirectCloseItemTip();
        (m_protoId, m_posydis) = (protoId, posydis);
        if (needsp)
        {
            var sprite = Node.Get<Sprite>();
            if (sprite != null)
                sprite.Image = ItemUtil.getRespath(protoId);
        }
    }

    protected override void _OnDestroy() => m_tips?.DirectCloseItemTip();
}
