/*
 * Checks effects placed on UI nodes while their template is still loading and after it has
 * arrived. Effects are addressed by the key that addUIParticleFX returns, and Lent shows whether
 * the borrowed templates were given back.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class UIEffectTests : WindowTest
{
    private readonly UIParticleEffectManager effects;
    private readonly SceneObject icon;

    public UIEffectTests()
    {
        effects = UIParticleEffectManager.Instance;
        effects.start();
        icon = UIManager.Instance.wndLayer.AddChild("icon");
        icon.Add<Widget>();
        TestAssets.AddTemplate(PathManager.Instance.getUIEffectsPath("glow"));
    }

    [Fact]
    public void Hides_are_counted_and_an_effect_with_a_duration_expires()
    {
        var key = effects.addUIParticleFX("W", "", "glow", icon, duration: 1500);
        // The icon already has this effect, so with candup off nothing is added and the key is 0.
        Assert.Equal(0, effects.addUIParticleFX("W", "", "glow", icon, candup: false));
        // Two hides come before the template loads. They are counted, so the first show leaves the
        // effect hidden and the second reveals it.
        effects.hideByKey(key);
        effects.hideAllByWndName("W");
        Frames(3);
        effects.showByKey(key);
        Assert.False(icon.Child("glow").Active);
        effects.showByKey(key);
        Assert.True(icon.Child("glow").Active);

        Seconds(1.6f);
        Assert.Empty(icon.Children);
        Assert.Equal(0, Lent());
    }

    [Fact]
    public void An_effect_that_is_not_wanted_by_the_time_it_loads_takes_no_reference_of_another()
    {
        effects.addUIParticleFX("kept", "", "glow", icon);
        Settle();

        effects.removeFXByKey(effects.addUIParticleFX("removed", "", "glow", icon));
        var doomed = icon.AddChild("doomed");
        var orphan = effects.addUIParticleFX("orphan", "", "glow", doomed, uiTop: icon.Get<Widget>());
        doomed.DestroyNow();
        Settle();

        Assert.Null(effects.getFXByKey(orphan));
        Assert.Single(icon.Children);
        // The one reference belongs to the effect that was kept; the removed one and the one whose
        // parent was destroyed must hold none.
        Assert.Equal(1, Lent());
    }
}
