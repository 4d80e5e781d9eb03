/// <summary>Shows a list of pictures on its sprite, one after another, round and round.</summary>
public class SpriteFramgeChangeTween : FrameTween
{
    private Sprite? m_sprite;
    private List<string> m_frames = [];
    private int m_index;
    private float m_changetime;

    public void init() => m_sprite = Node.Get<Sprite>();

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so it must not be shortened during the play.
    /// </summary>
    public void PlayForwad(List<string> frames, float changetime)
    {
        init();
        (m_frames, m_changetime, m_index) = (frames, changetime, 0);
        Begin();
    }

    public void StopAction() => m_isplaying = false;

    public void updataSpriteFrame() => updataPos();

    protected override void OnUpdate() => updataSpriteFrame();

    protected override void Step()
    {
        // Returning on an empty list also keeps the remainder below from dividing by zero.
        if (m_movetime < m_changetime || m_frames.Count == 0)
            return;

        // The index moves on after use, so the first picture appears once a full m_changetime has
        // passed, not at the start.
        if (m_sprite != null)
            m_sprite.Image = m_frames[m_index];
        (m_movetime, m_index) = (0, (m_index + 1) % m_frames.Count);
    }
}
