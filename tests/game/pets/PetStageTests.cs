/*
 * Checks that a pet stage whose picture is destroyed before its room arrives leaves Lighting.Sun
 * alone and keeps no scene camera.
 */
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests.Pets;

public class PetStageTests : GameTest
{
    [Fact]
    public void A_stage_closed_before_its_room_is_in_leaves_the_sun_as_it_was()
    {
        _ = TestAssets.Manager;
        var sun = new SceneObject("sun").Add(new Light());
        Lighting.Sun = sun;
        var picture = new SceneObject("petmodelTex");
        picture.Add<TextureWidget>();
        var stage = picture.Add<PetInteractiveSceneController>();

        stage.SetPetData(new BaseData(), PetInteractiveWnd.PetInteractiveActionModel.SIT);
        // SetPetData asks for map 10101, which the fixture lacks.
        ExpectError("no map 10101");
        picture.Destroy();
        Frames(1);

        Assert.Same(sun, Lighting.Sun);
        Assert.Null(stage.GetSceneCamera());
    }
}
