namespace Zomu.Client.Items;

/// <summary>
/// Receiver of the equipment module. It closes the wait indicator for every message, the push included, unless the
/// start-up data runs. A refusal is shown and changes nothing; the outcome of a growth reaches the bag through the
/// server's piece sync, the reply itself only says whether it worked.
/// </summary>
[ReceptionOf(ENetModule.Equipment)]
public sealed class UIEquipReception : NetBaseReception<UIEquipReception>
{
    public const string StrengthenSuccessMission = "装备强化成功";
    public const string StrengthenFailMission = "装备强化失败";

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        if (!GameInitRequest.isInitRequest) UIWaiting.Hide();
        switch ((EEquipCmd)mCmd)
        {
            case EEquipCmd.EQUIP_SYNC_PACKAGE_INFO:
                OnPackage(mCmd, json);
                break;
            case EEquipCmd.EQUIP_SYNTHSIS:
                if (Succeeded<EquipRecords.EquipSynthesisReply>(json) == null) break;
                MessageCenter.PostMessage(EMessage.Equip_Made_Refresh);
                MessageCenter.PostMessage(EMessage.RedPoint_CardEquip_Check);
                break;
            case EEquipCmd.EQUIP_UP_LV:
                OnUpLevel(json);
                break;
            case EEquipCmd.EQUIP_UP_STAR:
                if (Refused<EquipRecords.EquipStarUpReply>(json) is not { } upStar) break;
                if (upStar.isSuccess) MessageCenter.PostMessage(EMessage.Equip_Evolve_Success);
                else UIDialog.Show("ui_equip_UpStarFail");
                break;
            case EEquipCmd.EQUIP_FENJIE:
                OnDecompose(json);
                break;
            case EEquipCmd.EQUIP_INFO_SYNC:
                var sync = CommonResult.Decode<EquipRecords.EquipmentInfoReply>(json);
                if (sync.result != 0) break;
                UIEquipDataMgr.instance.ChangeEquip(sync.equipment);
                MessageCenter.PostMessage(EMessage.Equip_Streng_Refresh);
                MessageCenter.PostMessage(EMessage.RedPoint_CardEquip_Check);
                MessageCenter.PostMessage(EMessage.Enchant_Save);
                break;
            case EEquipCmd.ON_EQUIP:
                var mount = CommonResult.Decode<EquipRecords.OnEquipReply>(json);
                if (Shown(mount)) break;
                UIDialog.Show(mount.isEquip ? "ui_equip_CardEquipSuccess" : "ui_equip_CardUnEquipSuccess");
                UICardDataMgr.instance.ChangeCard(mount.cardSVo, true);
                MessageCenter.PostMessage(EMessage.Card_Equip_Change, mount.isEquip, mount.cardSVo);
                MessageCenter.PostMessage(EMessage.RedPoint_CardEquip_Check);
                break;
            case EEquipCmd.EQUIP_ENCHANT_PREVIEW:
                OnPreview(json);
                break;
            case EEquipCmd.EQUIP_ENCHANT_SAVE:
                if (Enchant(mCmd, json) != null) MessageCenter.PostMessage(EMessage.Enchant_Save);
                break;
            case EEquipCmd.EQUIP_GET_BAG_MAXNUM:
            case EEquipCmd.EQUIP_BUY_BAG_MAXNUM:
                var room = CommonResult.Decode<EquipMaxNumReply>(json);
                if (Shown(room)) break;
                MessageCenter.PostMessage(EMessage.Equip_Set_BagBuy_Count, room.count);
                // the purchase's reply carries no room; the package sync brings it, so the bag's label can show it
                if (mCmd == (int)EEquipCmd.EQUIP_BUY_BAG_MAXNUM) UIEquipRequest.RequestEquipList();
                break;
            case EEquipCmd.EQUIP_ONWear:
                var wear = CommonResult.Decode<EquipRecords.OnRootEquipReply>(json);
                if (Shown(wear)) break;
                UICardDataMgr.instance.ChangeCard(wear.cardSVo, true);
                if (wear.cardSVo != null) UICardDataMgr.instance.SetZhuangBei(wear.cardSVo.equipList, wear.cardSVo.cardId);
                MessageCenter.PostMessage(EMessage.RedPoint_CardEquip_Check);
                break;
            case EEquipCmd.EQUIP_REMOVE_ITEM:
                var removed = CommonResult.Decode<EquipRecords.CardEquipRemoveReply>(json);
                if (Shown(removed)) break;
                if (UIEquipDataMgr.instance.GetEquipment(removed.id) is { } piece)
                {
                    piece.isEquip = removed.isEquip;
                    piece.cardId = 0;
                }
                break;
        }
    }

    /// <summary>The bag is stored even while the start-up data takes the reply, so the batch's end finds it filled.</summary>
    private static void OnPackage(int cmd, string json)
    {
        var package = CommonResult.Decode<EquipRecords.EquipPackageReply>(json);
        if (package.result == 0) UIEquipDataMgr.instance.SetEquipmentData(package.equipments, package.equipPackageNum);
        BatchReply.First(cmd, 0, json);
        if (package.result == 0) MessageCenter.PostMessage(EMessage.Equip_Streng_Refresh);
    }

    private static void OnUpLevel(string json)
    {
        if (Refused<EquipRecords.EquipUpLvReply>(json) is not { } reply) return;
        var mission = reply.isSuccess ? StrengthenSuccessMission : StrengthenFailMission;
        MessageCenter.PostMessage(reply.isSuccess ? EMessage.Equip_Streng_Success : EMessage.Equip_Streng_Fail);
        GameAnalytics.OnMissionBegin(mission);
        GameAnalytics.OnMissionCompleted(mission);
    }

    /// <summary>
    /// A decomposed piece leaves the bag at once, so it cannot be chosen and decomposed again before the next package
    /// sync; the screens still find its cell to play the effect on.
    /// </summary>
    private static void OnDecompose(string json)
    {
        if (Refused<EquipRecords.EquipDecomposeReply>(json) is not { } reply) return;
        if (!reply.isSuccess)
        {
            UIDialog.Show("ui_equip_DeCompoundFail");
            return;
        }
        UIEquipDataMgr.instance.RemoveItem(reply.equipUId);
        MessageCenter.PostMessage(EMessage.Equip_Decompose_Refresh, reply.equipUId);
        MessageCenter.PostMessage(EMessage.RedPoint_CardEquip_Check);
    }

    /// <summary>The reply when it was not refused (a refusal is shown), whether it worked or not.</summary>
    private static T? Refused<T>(string json) where T : EquipRecords.ErrorReply, new()
    {
        var reply = CommonResult.Decode<T>(json);
        if (reply.Code == 0) return reply;
        NetResultCode.TipResult(reply.Code);
        return null;
    }

    /// <summary>The reply when it worked: not refused, and a success.</summary>
    private static T? Succeeded<T>(string json) where T : EquipRecords.ErrorReply, new() => Refused<T>(json) is { isSuccess: true } reply ? reply : null;

    private static bool Shown(CommonResult reply)
    {
        if (reply.result == 0) return false;
        NetResultCode.TipResult((EResultCode)reply.result);
        return true;
    }

    /// <summary>
    /// Every answer to a preview request is told to the preview, so its enchant-again button is armed again: a drawn
    /// preview, an empty answer (which the preview reports), or a refusal.
    /// </summary>
    private static void OnPreview(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            MessageCenter.PostMessage(EMessage.Enchant_Preview_Update, (EnchantValue?)null);
            return;
        }
        if (Enchant((int)EEquipCmd.EQUIP_ENCHANT_PREVIEW, json) is { } preview) MessageCenter.PostMessage(EMessage.Enchant_Preview_Update, preview);
        else MessageCenter.PostMessage(EMessage.Enchant_Preview_Failed);
    }

    /// <summary>An enchant's reply; one that cannot be read is logged with its command and dropped.</summary>
    private static EnchantValue? Enchant(int cmd, string json)
    {
        EnchantValue? value;
        try
        {
            value = string.IsNullOrWhiteSpace(json) ? null : Util.ToObject<EnchantValue>(json);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            OutLog.LogError("the enchant reply of command " + (EEquipCmd)cmd + " cannot be read: " + e.Message, e.StackTrace);
            return null;
        }
        if (value == null)
        {
            OutLog.LogError("the enchant reply of command " + (EEquipCmd)cmd + " is empty; it is dropped", Environment.StackTrace);
            return null;
        }
        if (value.error == 0) return value;
        NetResultCode.TipResult(value.error);
        return null;
    }
}
