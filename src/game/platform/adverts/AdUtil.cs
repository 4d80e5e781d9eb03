/*
 * Turns a wish for a benefit into a video and then into the server request that claims it.
 * DoShowAd picks the way by channel: a video's callbacks lead to RewardSoon or ReportFailureSoon,
 * which act after a short delay, while other channels go straight to OnAdCompleteSucCall. Both
 * ways of success meet there, where Claim sends the request for the benefit and the view is
 * reported. Claim reads the parameters by position, so callers must fill AdOpenData in the order
 * listed at AdOpenType.
 */
using Halvo.Ad;
using static System.Convert;

/// <summary>Shows a rewarded video on whichever channel runs, and then claims the benefit from the server.</summary>
public static class AdUtil
{
    private const int VideoPosition = 999000000;
    private const float HandOverSeconds = 0.1f;
    private const int DoubledSignIn = 1;

    /// <summary>A channel without adverts grants the benefit at once.</summary>
    public static void DoShowAd(AdOpenData addata)
    {
        // PlatformManager.initPF must have run before this, since CurPlatform is null until then
        // and its ChannelType is read at once.
        var channel = PlatformManager.Instance.CurPlatform;
        switch (channel.ChannelType)
        {
            // The cast holds only if a channel that reports this type is a
            // PlatformHalvoStandalone; any other class would throw here.
            case PlatformChannelType.HALVO_STANDALONE:
                ((PlatformHalvoStandalone)channel).showVideo(() => RewardSoon(addata), ReportFailureSoon);
                break;
            case PlatformChannelType.Plat_917:
                HalvoAd.ShowVideoAd(VideoPosition, new VideoAdCallback
                {
                    OnAdReward = () => RewardSoon(addata),
                    OnAdShowFailed = (code, _) => ReportFailureSoon($"{code}"),
                });
                break;
            default:
                // No video was shown, so the claim goes out at once, without the success tip, the
                // log event or the delay of RewardSoon.
                OnAdCompleteSucCall(addata);
                break;
        }
    }

    public static void OnAdCompleteSucCall(AdOpenData addata)
    {
        // The claim is sent before the view is reported. The type goes out as a byte, which holds
        // the enum's values, 1 to 18.
        Claim(addata.p_tryontype, addata.p_parameter);
        WorldManager.Instance.send_client_view_ad_c2s((byte)addata.p_tryontype);
    }

    /// <summary>
    /// Tip, log event and claim all run 0.1 seconds after the callback, so nothing has been claimed
    /// yet when the callback returns.
    /// </summary>
    private static void RewardSoon(AdOpenData addata) => GameStart.Instance.DelayCall(HandOverSeconds, () =>
    {
        FlyWordManager.Instance.showSystemTipsWithLanguageKey("VIDEO_SUC_TIP_STR");
        UserlogsManger.Instance.request_role_ad_event((int)addata.p_tryontype);
        OnAdCompleteSucCall(addata);
    });

    private static void ReportFailureSoon(string reason) => GameStart.Instance.DelayCall(HandOverSeconds, () =>
        FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("VIDEO_FAIL_TIP_STR") + reason));

    /// <summary>
    /// Convert accepts any boxed number that fits the target, so an int 4 and a byte 4 both work,
    /// but an int 300 passed to ToByte throws an OverflowException. Too few values throw as well,
    /// and a type without a case sends nothing.
    /// </summary>
    private static void Claim(AdOpenType type, object[] values)
    {
        switch (type)
        {
            case AdOpenType.ROLE_CLOTH:
                ClothManager.Instance.send_cloth_video_buy_c2s(ToUInt16(values[0]));
                break;
            case AdOpenType.ROLE_FACE:
                FaceUnLockManager.Instance.send_face_unlock_video_c2s(ToByte(values[0]), ToInt32(values[1]));
                break;
            case AdOpenType.PET_CLOTH:
                // The request wants the pet first, so the order is turned round: the values (1,
                // 205, 9001) send pet 9001 and cloth 205, and the cloth type is not sent.
                PetClothManager.Instance.send_pet_unlock_can_use_cloth_c2s(ToInt64(values[2]), ToInt32(values[1]));
                break;
            case AdOpenType.ROLE_CHANGE_NAME:
                MainCharManager.Instance.send_role_unlock_can_rename_c2s();
                break;
            case AdOpenType.PET_CHANGE_NAME:
                PetManager.Instance.send_pet_unlock_can_rename_c2s();
                break;
            case AdOpenType.ROLE_INTERACTIVE_ACTION:
                RoleInteractiveManager.Instance.send_role_interactive_video_open_c2s(ToByte(values[0]), ToInt32(values[1]));
                break;
            case AdOpenType.CAT_COIN:
                CatCoinLuckManager.Instance.send_cat_coin_luck_video_c2s();
                break;
            case AdOpenType.PLANT_UNLOCK:
                PlantingManager.Instance.send_planting_unlock_c2s(ToByte(values[0]));
                break;
            case AdOpenType.PLANT_WATER:
                // The value here is the plot's record itself, so it is cast rather than converted,
                // and only its index is sent.
                PlantingManager.Instance.send_planting_water_c2s(((PlantingGridVo)values[0]).p_index);
                break;
            case AdOpenType.GACHA:
                GachaManager.Instance.send_gacha_video_c2s();
                break;
            case AdOpenType.FAMILY_RENAME:
                FamilyManager.Instance.send_family_add_rename_chance_c2s();
                break;
            case AdOpenType.FAMILY_IDENTITY_CHANGE:
                FamilyManager.Instance.send_family_add_change_identity_chance_c2s();
                break;
            case AdOpenType.WORK_POINT_SPEEDUP:
                PetWorkManager.Instance.send_pet_work_speedup_work_c2s(ToInt32(values[0]));
                break;
            case AdOpenType.PET_REST_SPEEDUP:
                PetWorkManager.Instance.send_pet_work_video_speedup_rest_c2s(ToInt64(values[0]));
                break;
            // The guard splits one type into two requests and has to stand before the unguarded
            // case. The values (true, 5) make up for day 5, while (false, 5) fall through to the
            // next case, which does not read the day.
            case AdOpenType.MONTH_SIGN when ToBoolean(values[0]):
                MonthSignManager.Instance.send_month_sign_do_patch_c2s(ToInt32(values[1]));
                break;
            case AdOpenType.MONTH_SIGN:
                MonthSignManager.Instance.send_month_sign_do_c2s(DoubledSignIn);
                break;
            case AdOpenType.CAT_COIN_DOUBLE:
                CatCoinLuckManager.Instance.send_cat_coin_double_rewards_via_ad_c2s();
                break;
            case AdOpenType.WORK_POINT_DOUBLE:
                // The work point's reward is fetched by this same request, with the constant
                // asking for the doubled one.
                PetWorkManager.Instance.send_pet_work_get_work_reward_c2s(
                    ToInt32(values[0]), PetWorkDefine.PET_WORK_VIDEO_REWARD_DOUBLE);
                break;
            case AdOpenType.PET_QUEST_FIN:
                QuestManager.Instance.send_quest_complete_c2s(ToInt32(values[0]));
                break;
        }
    }
}
