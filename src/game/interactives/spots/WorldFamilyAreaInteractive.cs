namespace World;

/// <summary>The place where a family is founded: it greets players without one, and stages the founding with a camera move.</summary>
public class WorldFamilyAreaInteractive : OskBehaviour
{
    private const string FoundersAction = "nahua_idle";

    private FamilyArea m_familyarea;
    private WorldPlayerCreature? m_othercreature;

    public void SetData(FamilyArea marker)
    {
        m_familyarea = marker;
        SpotTrigger.Relay(marker.triggerInGo, OnTriggerEnterCall, OnTriggerExitCall);
    }

    public void OnTriggerEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player || !player.GetIsSelfOnlyTriggerWithControlCarrierGo(triggerGo))
            return;

        player.SetIsInFamilyArea(true);
        if (!FamilyManager.Instance.GetIsHadFamily())
            FlyWordManager.Instance.showSystemTipsWithLanguageKey("FAMILY_ENTER_AREA_TIP_STR");
    }

    public void OnTriggerExitCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer is { } player && player.GetIsSelfGo(triggerGo))
            player.SetIsInFamilyArea(false);
    }

    /// <summary>Puts both founders in their places and, where the area has a camera move, shows only the two of them while it plays.</summary>
    public void OnFamilyCreateSuc(family_create_suc_s2c msg)
    {
        m_othercreature = WorldObjectManager.Instance.getObjectInWorld(msg.rival_roleid) as WorldPlayerCreature;
        if (m_othercreature != null)
            WorldObjectManager.Instance.DoneNewSynState(m_othercreature.Id);

        var player = WorldObjectManager.Instance.MainPlayer;
        var (own, partners) = msg.type == 1 ? (m_familyarea.fromPos, m_familyarea.toPos) : (m_familyarea.toPos, m_familyarea.fromPos);
        Place(player, own);
        Place(m_othercreature, partners);
        if (m_familyarea.CameraController == null)
            return;

        var camera = CameraManager.Instance;
        camera.startEffects(0);
        if (m_othercreature != null)
        {
            m_othercreature.SetIsInteractionOther(true);
            MoveModelToLayer(m_othercreature, LayerDefine.CHARACTER);
            m_othercreature.SetAction(FoundersAction);
        }

        camera.SetWorldCameraCullOthers(true, true, false);
        WorldManager.Instance.p_wordCameraController.SetFreeLookEnable(false);
        if (m_familyarea.actionaclip != null)
        {
            camera.setMoveByAnimationController(
                Node, m_familyarea.cameraTarget != null ? m_familyarea.cameraTarget : Node, m_familyarea.CameraController, m_familyarea.actionaclip, OnFamilyActionSucEnd);
        }

        if (player != null)
        {
            player.SetIsInteractionOther(true);
            player.DoAction(FoundersAction);
        }
    }

    public void OnFamilyActionSucEnd(BaseCameraEffect.EffectType effecttype)
    {
        var camera = CameraManager.Instance;
        camera.clearAllAction();
        camera.SetWorldCameraCullOthers(false, false, false);
        WorldManager.Instance.p_wordCameraController.SetFreeLookEnable(true);
        if (WorldObjectManager.Instance.MainPlayer is { } player)
        {
            player.SetIsInteractionOther(false);
            player.DoAction(ActionNameDefine.ACTION_WORLD_IDLE);
        }

        if (m_othercreature is { isDesTroyed: false } partner)
        {
            // What the partner sent during the scene is played back behind the clock, and would strike the pose again once it is over.
            WorldObjectManager.Instance.ForgetSynStates(partner.Id);
            partner.SetIsInteractionOther(false);
            partner.SetAction(ActionNameDefine.ACTION_WORLD_IDLE);
            MoveModelToLayer(partner, LayerDefine.OTHER_CHARACTOR);
        }

        m_othercreature = null;
        PopWindowManager.Instance.hide(WndNameDefine.FAMILY_CREATESUC_WND);
    }

    private static void Place(WorldBaseObject? creature, SceneObject? place)
    {
        if (creature != null && place != null)
            creature.SetPositionAndRotation(place.Position, place.Euler.Y);
    }

    /// <summary>Moves the model and those of its parts that share its layer, and leaves held things and effects where they are.</summary>
    private static void MoveModelToLayer(WorldPlayerCreature creature, string layer)
    {
        if (creature.p_Model?.p_ModelObject is { } model)
            UtilsGame.ChangeObjectLayer(Layers.Named(layer), model, model.Layer);
    }
}
