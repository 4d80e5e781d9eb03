/*
 * Checks how the music switch is read from stored settings, how a server list replaces system
 * settings, and where a tip is placed so that it stays on the screen.
 */
using kq_net;
using Module;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class SettingAndTipTests : WindowTest
{
    /// <summary>
    /// A stored 3 means on even at volume 0, while a stored 2 leaves it to the volume: 0.3 counts
    /// as on, 0.01 as off.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(2, 0.3f, true)]
    [InlineData(2, 0.01f, false)]
    public void Music_is_on_by_its_switch_or_by_its_volume(int storedSwitch, float volume, bool isOn)
    {
        StoredSettings.SetInt(SettingDefine.BG_SOUND_KEY, storedSwitch);
        StoredSettings.SetFloat(SettingDefine.SOUNDVOICE1, volume);
        Assert.Equal(isOn, SettingManager.Instance.getBgSoundOpen());
    }

    [Fact]
    public void The_servers_list_replaces_all_earlier_settings()
    {
        var settings = new SystemSettingData();
        // Leaves setting 1 at 2, so reading 1 afterwards shows that this value did not outlive the
        // list.
        settings.UpdateData(1, 2);
        settings.InitData(new([new ik(2, 1), new ik(2, 2)]));
        Assert.Equal((1, 2), (settings.GetSystemSetting(1), settings.GetSystemSetting(2)));
    }

    /// <summary>
    /// A cell at the centre puts the tip at the plain offsets 10 and 20. A cell at x 400 brings it
    /// back to 367 and reports a horizontal flip.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 20, TipFlip.Vertical)]
    [InlineData(400, 0, 367, 20, TipFlip.Both)]
    [InlineData(0, 370, 10, 360, TipFlip.None)]
    [InlineData(400, -400, 367, -150, TipFlip.Horizontal)]
    public void A_tip_is_kept_on_the_screen(float cellX, float cellY, float x, float y, TipFlip flip)
    {
        UIScreen.Instance.adaptiveUI(ScreenRoot.Main!);
        var tip = new SceneObject("Layer").AddChild("Tip");
        Assert.Equal(flip, TipsManager.Instance.doArrowLimitInScreen(tip, new(cellX, cellY, 0), 300, 200, 10, 20, 0, 5));
        Assert.Equal(new(x, y, 0), tip.LocalPosition);
    }
}
