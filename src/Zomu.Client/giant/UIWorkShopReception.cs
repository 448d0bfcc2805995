namespace Zomu.Client.Giant;

/// <summary>Receiver of the workshop module; so far the replies the start-up data asks for, which report to the batch while it runs; the workshop opens when a jump asked for it.</summary>
[ReceptionOf(ENetModule.WORK_SHOP)]
public sealed class UIWorkShopReception : NetBaseReception<UIWorkShopReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EWorkShopCmd)mCmd)
        {
            case EWorkShopCmd.GET_INFO:
                if (BatchReply.After(mCmd, json) || !UIWorkShopDataMgr.boo) return;
                UIWorkShopDataMgr.boo = false;
                if (BatchReply.ResultOf(json) == 0) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.WorkShop);
                break;
            case EWorkShopCmd.BUY_ACCELERATE:
                QuickBuyRecord.Reply(mCmd, json, clientJson, QuickBuyRecord.SpeedUps, WorldRule.workshop_speed_cost, EMessage.BuyAccelerate);
                break;
            case EWorkShopCmd.MAKE_FOOD:
                UIWaiting.Hide();
                var food = CommonResult.Decode<UIWorkShopNetVo.MakeFoodSVo>(json);
                if (food.result != 0)
                {
                    NetResultCode.TipResult((EResultCode)food.result);
                    return;
                }
                MessageCenter.PostMessage(EMessage.WorkShop_MakeFoodFinished, food.isSuccess, food.itemId, food.num);
                break;
        }
    }
}
