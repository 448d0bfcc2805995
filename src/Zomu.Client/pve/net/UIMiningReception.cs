namespace Zomu.Client.Pve;

/// <summary>Receiver of the mining module; so far the replies the start-up data asks for, which report to the batch while it runs.</summary>
[ReceptionOf(ENetModule.MINING)]
public sealed class UIMiningReception : NetBaseReception<UIMiningReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EMiningCmd)mCmd)
        {
            case EMiningCmd.GET_MINING_INFO:
                BatchReply.After(mCmd, json);
                break;
            case EMiningCmd.BUY_MINING_BOMB:
                QuickBuyRecord.Reply(mCmd, json, clientJson, QuickBuyRecord.Bombs, WorldRule.mining_buyBomb_cost_diamond, EMessage.Mining_BuyBomb);
                break;
        }
    }
}
