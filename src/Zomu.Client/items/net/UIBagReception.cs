namespace Zomu.Client.Items;

/// <summary>
/// Receiver of the bag module; so far the bag's list and the pushes that add, remove and count goods. It closes the
/// wait indicator for every message, pushes included, unless the start-up data runs.
/// </summary>
[ReceptionOf(ENetModule.Bag)]
public sealed class UIBagReception : NetBaseReception<UIBagReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        if (!GameInitRequest.isInitRequest) UIWaiting.Hide();
        switch ((EBagCmd)mCmd)
        {
            case EBagCmd.GET_GOOD_LSIT:
                // the list is stored before anyone hears of it, and even while the start-up data takes the reply
                var list = CommonResult.Decode<GoodsNetVo.GoodsListSVo>(json);
                if (list.result == 0)
                {
                    UIBagDataMgr.instance.SetGoodsData(list.goods);
                    MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
                }
                BatchReply.First(mCmd, 2, json);
                break;
            case EBagCmd.ADD_GOOD:
                if (Util.ToObject<GoodsSVo>(json) is { } added) UIBagDataMgr.instance.ChangeNum(added.baseId, added.goodsNum, added.wayType);
                break;
            case EBagCmd.DELETE_GOOD:
                var deleted = CommonResult.Decode<GoodsNetVo.DeleteGoodsSVo>(json);
                if (deleted.result == 0) UIBagDataMgr.instance.ChangeNum(deleted.deleteId, 0, deleted.wayType);
                break;
            case EBagCmd.CHANGE_NUM:
                var change = CommonResult.Decode<GoodsNetVo.GoodsChangeSVo>(json);
                if (change.result == 0) UIBagDataMgr.instance.ChangeNum(change.goodsId, change.goodsNum, change.wayType);
                break;
        }
    }
}
