/// <summary>Shows a share by the width of its node's sprite, which is squeezed once its borders no longer fit.</summary>
public class QeSlicedBar : Component
{
    private const float LeastShown = 0.01f;

    private float m_value = 1;
    private Sprite? m_sprite;
    private int m_fullWidth, m_minWidth;

    public float value
    {
        get => m_value;
        set
        {
            if (value == m_value)
                return;

            m_value = Maths.Clamp01(value);
            if (m_sprite == null)
            {
                m_sprite = Node.Get<Sprite>()!;
                var border = m_sprite.Found?.Border ?? default;
                (m_fullWidth, m_minWidth) = (m_sprite.Width, Maths.Round(border.X + border.Z));
            }

            var width = Maths.Ceiling(m_value * m_fullWidth);
            m_sprite.Mode = width > m_minWidth ? PictureMode.Sliced : PictureMode.Simple;
            (m_sprite.Enabled, m_sprite.Width) = (m_value >= LeastShown, width);
        }
    }
}
