/*
 * Builds, resets and gives up a composite. asyncCreateModel joins a running load, answers soon for
 * a composite that stands, or loads the main single model and its add-ons. Their reports lead to
 * onOneModelLoadFinish, and once all are ready onCreateAllFin puts them under one root and calls
 * back. reInitModel later brings that root back to its starting state for a new user. onDestroy
 * hands the single models back one by one, whereas cleanToReuse keeps them together and parks the
 * root.
 */
namespace Module;

public partial class BaseModel
{
    private const string AddOnPoint = "Pos_";

    /// <summary>Out of sight, until the owner places the model.</summary>
    private static readonly Vector3 WaitingPlace = new(0, -1000, 0);

    private static ModelCacheManager Cache => ModelCacheManager.Instance;

    /// <summary>Calls back once the model stands, and never inside this call.</summary>
    public void asyncCreateModel(Action? completeCall)
    {
        if (IsLoadingModel)
        {
            reSetLoadingModel(completeCall);
        }
        else if (p_ModelObject != null)
        {
            reInitModel();
            // The reset above happens at once and only the answer waits; parking or destroying the
            // composite in between drops it.
            AnswerSoon(() => completeCall?.Invoke());
        }
        else if (!IsDestroyed)
        {
            // The loading flag must be up before a single model reports, because onCreateAllFin
            // ignores reports without it.
            BeginLoading(completeCall);
            LoadSingleModels();
        }
    }

    public void OnMainModelLoadFin()
    {
        if (IsDestroyed)
            return;

        // Nobody is to see a figure being dressed at the world's origin.
        p_HeroObject.Position = WaitingPlace;
        if (m_data.GetIsPlayerData())
        {
            var rig = p_HeroObject.GetOrAdd<FaceAndPartController>();
            rig.HatAdded = p_mainModel.WearExtra;
            // setData starts with an empty add-on list, so for a player this callback is what
            // finishes the load.
            rig.InitFaceAndCloth(m_data.GetPlayerData()!, GetIsNeedShowAvatar(), onOneModelLoadFinish);
            return;
        }

        if (m_data.GetIsPetData())
            p_HeroObject.GetOrAdd<PetBoneAndClothController>().InitBoneAndCloth(m_data.GetPlayerData()!, m_modelshowType, null);
        onOneModelLoadFinish();
    }

    public void onOneModelLoadFinish()
    {
        // With two add-ons, three models are checked, and one without an object holds the
        // composite back even if it has stopped loading. IsDestroyed comes first because onDestroy
        // sets p_mainModel to null.
        if (!IsDestroyed && m_additiveModels.Prepend(p_mainModel).All(model => !model.IsLoadingModel && model.p_Object != null))
            onCreateAllFin();
    }

    public void onCreateAllFin()
    {
        // More than one report can find everything ready; only the first may assemble the root and
        // call back.
        if (!IsLoadingModel)
            return;

        // The flag falls and the root is built before the callback, so a caller that asks again
        // from inside it finds a standing composite.
        IsLoadingModel = false;
        initModelPosAfterFin();
        m_loadFinCall?.Invoke();
    }

    public void initModelPosAfterFin()
    {
        var main = p_HeroObject;
        p_ModelObject = main;
        if (p_mainModel.Kind != BaseSingleModel.SingleModelType.CAR)
        {
            p_ModelObject = new SceneObject(main.Name + "ModelObject");
            main.SetParent(p_ModelObject, keepWorldPose: false);
            // The object was moved to WaitingPlace, and that offset must not remain between it and
            // the new root.
            main.ResetLocalPose();
        }

        p_resPath = p_mainModel.p_resPath;
        p_shadow = UtilsGame.GetChild(main, CreatureDefine.SHADOW_NAME);
        p_BoneRoot = p_mainModel.p_BoneRoot;
        p_HeadTop = p_mainModel.p_HeadTop;
        p_cameraController = FindCameraAnchor(main);
        if (p_cameraController != null)
            p_cameraController.Active = false;
        p_battlecameraController = UtilsGame.GetChild(main, CreatureDefine.BATTLE_CAMERA_NAME);
        if (p_battlecameraController != null)
            p_battlecameraController.Active = false;

        InitAdditiveModelAfterFin();
        reInitModel();
        // This comes after reInitModel because the offset is measured in world space, at the scale
        // and place set there.
        updateBillBord();
    }

    public void InitAdditiveModelAfterFin()
    {
        foreach (var (index, model) in m_additiveModels.Index())
        {
            // The third add-on has index 2 and looks for Pos_3, then Pos_1, and ends up on the
            // root if both are missing.
            var point = Point(index + 1);
            if (point == null)
                point = Point(1);
            model.p_Object.SetParent(point != null ? point : p_ModelObject);
            model.resetLocalPosition();
        }

        SceneObject? Point(int number) => UtilsGame.GetChild(p_ModelObject, AddOnPoint + number);
    }

    public void reInitModel()
    {
        setShadowDisplay(!ShadowManager.Instance.p_isDynamicShadow);
        p_ModelObject.SetParent(null);
        resumeScale();
        p_ModelObject.LocalRotation = Quaternion.Identity;
        p_ModelObject.Position = WaitingPlace;
        p_ModelObject.Active = true;

        InitTint();
        InitAnimLayers();
        if (p_HeroObject.Get<OstSpriteAnimation>() != null)
            m_faceAnimator = p_HeroObject.GetOrAdd<OstSpriteAnimator>();
        PrepareVoice();
        SetDynBonesEnable(false);
        playFaceAnim(OstSpriteAnimator.IDLE);
        reInitWeaponTrail();
    }

    /// <summary>
    /// The root has just jumped to WaitingPlace, and an uncleared trail would be drawn across that
    /// gap.
    /// </summary>
    public void reInitWeaponTrail() => p_ModelObject.GetAllBelow<TrailRenderer>().ForEach(trail => trail.Clear());

    public void updateBillBord()
    {
        if (p_HeadTop == null)
        {
            if (GetIsHero())
                LoggerHelper.Error("No HeadTop in " + p_resPath);
            return;
        }

        // A pooled body still has the node that its last composite made.
        var sceneObject = p_HeadTop.Find(CreatureDefine.BILLBOARD_POS_NAME);
        p_Billboard = sceneObject != null ? sceneObject : new SceneObject(CreatureDefine.BILLBOARD_POS_NAME, p_HeadTop);
        m_billBoardOffSetForModel = p_Billboard.Position - p_ModelObject.Position;
    }

    /// <summary>Gives the composite up for good; its single models go back to the cache.</summary>
    public void onDestroy(int priority = ModelCacheManager.OwnPriority, bool needcatch = true)
    {
        MarkDestroyed();
        // Read this now: p_HeroObject needs p_mainModel, which is null by the end. The root itself
        // goes last, since destroying it earlier would take the main model's object with it.
        var hasOwnRoot = p_ModelObject != null && p_ModelObject != p_HeroObject;
        DestroyActionController();
        m_additiveModels.ForEach(model => Cache.releaseSingleModel(model, priority, needcatch));
        m_additiveModels.Clear();
        if (p_mainModel != null)
            Cache.releaseSingleModel(p_mainModel, priority, needcatch);
        if (hasOwnRoot)
            p_ModelObject!.Destroy();

        p_mainModel = null;
        p_ModelObject = null;
        m_faceAnimator = null;
        VoiceSource = null;
    }

    /// <summary>Parks a composite that the cache itself holds.</summary>
    public void cleanToReuse(SceneObject rubbishBox)
    {
        DropPendingAnswers();
        setScale(Row.scale);
        resetLocalPosition();
        clearMaterialEffects();
        setShadowDisplay(true);
        setEffectsShow(true);
        if (p_ModelObject == null)
            return;

        p_mainModel.DestroyAddedComponents(p_ModelObject);
        (VoiceSource, m_actionController) = (null, null);
        m_audioSources.Clear();
        Park(p_ModelObject, rubbishBox);
    }

    protected override void OnCallerChanged()
    {
        if (p_ModelObject != null)
            reInitModel();
    }

    /// <summary>
    /// Searches below the camera bone if there is one, else below the whole body. A missing anchor
    /// is made only on an existing bone, so the result can be null.
    /// </summary>
    private static SceneObject? FindCameraAnchor(SceneObject main)
    {
        var bone = UtilsGame.GetChild(main, CreatureDefine.BONE_CAMERA_NAME);
        var anchor = UtilsGame.GetChild(bone != null ? bone : main, CreatureDefine.DYNAMIC_CAMERA_NAME);
        return anchor == null && bone != null
            ? new SceneObject(CreatureDefine.DYNAMIC_CAMERA_NAME, bone) { LocalEuler = new Vector3(0, -90, 0) }
            : anchor;
    }

    private void LoadSingleModels()
    {
        // Zero stands for a scale that nobody has chosen; Measure needs the real one.
        if (m_scale == Vector3.Zero)
            m_scale = new Vector3(Row.scale);
        Measure();

        p_mainModel = Cache.loadFromCacheOrCreateSingleModel(Row.main_modelId, m_modelshowType, IsSelfShadow, m_istouchcontroller);
        foreach (var id in m_data.GetAdditiveModels())
            m_additiveModels.Add(Cache.loadFromCacheOrCreateSingleModel(id, m_modelshowType, IsSelfShadow, true));

        // Loads start only when the add-on list is complete. Otherwise an early report could find
        // the main model ready and finish the composite without its add-ons.
        p_mainModel.asyncCreateModel(OnMainModelLoadFin);
        m_additiveModels.ForEach(model => model.asyncCreateModel(onOneModelLoadFinish));
    }
}
