using System.Reflection;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

/// <summary>The least that creatures need to show their heads: a layer, and templates of bare labels.</summary>
public static class HeadStage
{
    private const string Plate = "node/infonode/";
    private const float UIPixelsPerUnit = 375;

    public static void Build()
    {
        (Global.uiMgr, Global.cameraMgr, Global.headMgr) = (UIManager.Instance, CameraManager.Instance, HeadManager.Instance);
        // Scaled as the UI's root is, so that a label's pixels are pixels of a screen 750 high.
        Global.uiMgr.mainUILayer = Global.uiMgr.mainUIHeadLayer = new SceneObject("Heads") { LocalScale = Vector3.One / UIPixelsPerUnit };
        Global.cameraMgr.setWorldCamera(new SceneObject("WorldCamera").Add<Camera>(), cullingUI: false);
        typeof(CameraManager).GetField("m_UIrootCamera", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(Global.cameraMgr, new SceneObject("UICamera").Add(new Camera { Orthographic = true, HalfHeight = 1 }));

        // The UI's plane a unit before its camera, so that heads over different points stand in different places.
        typeof(UIManager).GetField("m_uicamere_resultpanel_dis", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(Global.uiMgr, 1f);

        AddHead("PlayerHead", Plate + "nameLb", Plate + "famliynameLb", Plate + "identityLb");
        AddHead("HideBallHead", Plate + "nameLb");
        AddHead("NavHead", "node/bgsp/distanceLb", "node/row");
    }

    private static void AddHead(string name, params string[] labels)
    {
        var template = TestAssets.AddTemplate($"Prefabs/UI/Head/{name}.prefab", labels);
        foreach (var path in labels)
            template.Child(path).Add<Label>();
    }
}
