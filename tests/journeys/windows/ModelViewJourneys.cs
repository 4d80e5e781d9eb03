/*
 * Shows two characters through model views on UI widgets and checks their framing, their turning
 * by a drag, their clearing and their clean-up. Both views hang under one card in the window
 * layer, so destroying the card ends them together. The steps build on one another: the callback
 * count runs on from the loading to the clearing, and the drag is judged against the picture taken
 * before it.
 */
using System.Numerics;
using Module;
using Purrlieu.Engine.UI;
using World;

namespace Purrlieu.Journeys;

public class ModelViewJourneys
{
    private const int Mayor = 1101, Baker = 1102;

    [Fact]
    public Task Models_in_widgets_are_framed_turned_by_dragging_and_given_back() => Journey.Run(Start.WithAccount, game =>
    {
        game.WaitForWindow("Login");
        var card = UIManager.Instance.wndLayer.AddChild("ModelViews");
        card.Add<Panel>().Depth = 3500;
        var (plain, scene) = (AddView<RotateModel>(card, -400), AddView<RotateSceneModel>(card, 200));

        var (shown, ended) = (0, "");
        plain.playAction("act_wave", onActionFin: action => ended = action);
        plain.setData(Mayor);
        plain.setData(new BaseData(2, CreatureDefine.TYPE_PLAYER, 1), () => shown++);
        scene.setData(Baker, () => shown++);
        // The Mayor is set without a callback and replaced at once, so the two calls counted come
        // from the player's figure and the Baker.
        game.WaitFor(() => shown == 2);
        game.Play(0.5);
        var front = game.Screenshot("model-views");
        game.WaitFor(() => ended == "act_wave");

        // 1.7 m fill 72% of the picture, with 12% of it below the feet.
        var figure = plain.p_rolemodel!.p_ModelObject;
        // The picture is 1.7 / 0.72 = 2.36 m high and the feet stand 0.38 of that below its
        // middle, so the parent sits at about -0.90.
        Assert.Equal(1.7f / 0.72f * (0.12f - 0.5f), figure.Parent!.LocalPosition.Y, 0.001f);

        game.Drag("ModelViews", nameof(RotateModel), new Vector2(-120, 0));
        Assert.InRange(figure.LocalEuler.Y, 50, 61);
        Assert.True(game.Screenshot("model-views-turned").DifferenceFrom(front) > 0);

        // Id 0 empties the view: the callback still runs, taking the count to 3, and the node is
        // switched off.
        plain.setData(0, () => shown++);
        Assert.Equal((3, false), (shown, plain.Node.Active));

        card.Destroy();
        game.Frames(2);
        // Getting 0 and then 1 shows that both views gave their indices back, and that a call
        // takes the index it returns.
        Assert.Equal([0, 1], [ModelViewManager.Instance.requireViewIndex(), ModelViewManager.Instance.requireViewIndex()]);
        Assert.False(ModelViewManager.Instance.GetModleUILight()!.Node.ActiveInTree);
    });

    private static T AddView<T>(SceneObject parent, float x) where T : Component, new()
    {
        var node = parent.AddChild(typeof(T).Name);
        node.LocalPosition = new Vector3(x, 0, 0);
        node.Add(new TextureWidget { Size = new Vector2(440, 600) });
        HitBox.Fit(node);
        return node.Add<T>();
    }
}
