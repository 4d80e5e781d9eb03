namespace Module;

/// <summary>The blurred snapshot behind the windows that ask for one.</summary>
public class BlurWnd : OskBehaviour
{
    private TextureWidget m_texture => Child<TextureWidget>("blurTexture");

    public void setBlurTexture(Texture? texture) => (m_texture.Texture, m_texture.Enabled) = (texture, true);

    public void closeBlur() => m_texture.Enabled = false;
}
