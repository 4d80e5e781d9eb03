/*
 * Draws one reel digit by choosing a sprite by its number, so index 7 gives "shuzi-7".
 */
using System.Globalization;

namespace Module;

/// <summary>A digit on a reel of the cat-coin machine.</summary>
public class CatCoinLuckCell : QeBaseCell
{
    private const string DigitSprite = "shuzi-";

    private Sprite m_sprite;
    private bool is_init;
    private CatCoinLuckCellData? m_data;

    public void init()
    {
        m_sprite = Node.Get<Sprite>()!;
        is_init = true;
    }

    public override void SetData(object? data)
    {
        m_data = data as CatCoinLuckCellData;
        // The sprite is looked up on first use if init was not called before. Data of another type
        // counts as null and leaves the image as it was.
        if (!is_init)
            init();
        if (m_data != null)
            m_sprite.Image = DigitSprite + m_data.m_index.ToString(CultureInfo.InvariantCulture);
        base.SetData(data);
    }

    public override object? GetData() => m_data;
}
