using System.Globalization;
using System.Text.Json;

namespace Zomu.Client.Cards;

/// <summary>
/// Receiver of the card module: each reply or push becomes an update of the card data, an event for the open
/// screens, or the refusal shown. Unlike other modules it closes the wait indicator for every message, pushes
/// included, unless the first batch runs. A refusal changes no card.
/// </summary>
[ReceptionOf(ENetModule.Card)]
public sealed class UICardReception : NetBaseReception<UICardReception>
{
    /// <summary>The card list's report index in the start-up batch.</summary>
    public const int BatchIndex = 1;

    private static UICardDataMgr Cards => UICardDataMgr.instance;

    /// <summary>
    /// How many answers to a skill level-up have come, refusals included. A hold compares it with itself to know that
    /// its own answer is in; the wait going down does not say so, since a heartbeat's answer also takes it down.
    /// </summary>
    public static int SkillUpAnswers { get; private set; }

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        if (!GameInitRequest.isInitRequest) UIWaiting.Hide();
        switch ((ECardCmd)mCmd)
        {
            case ECardCmd.GET_CARD:
                CardList(json);
                break;
            case ECardCmd.ADD_CARD:
                Cards.AddCard(Parse<PlayerCardRecord>(mCmd, json));
                break;
            case ECardCmd.DELETE_CARD:
                var deleted = CommonResult.Decode<DeleteCardReply>(json);
                if (Succeeded(deleted)) Cards.RemoveCard(deleted.card);
                break;
            case ECardCmd.UPGRADE_CARD:
            case ECardCmd.Card_UpLevel:
                // the level-up screens refresh on this before the result is known
                MessageCenter.PostMessage(EMessage.Card_Change);
                if (!Changed(CommonResult.Decode<UpgradeCardReply>(json), true)) break;
                MessageCenter.PostMessage(EMessage.RedPoint_CardSkill_Check);
                MessageCenter.PostMessage(EMessage.RedPoint_CardEvolution_Check);
                break;
            case ECardCmd.ADVANCE_CARD:
                if (Changed(CommonResult.Decode<AdvanceCardReply>(json), false)) MessageCenter.PostMessage(EMessage.Card_Evolution);
                break;
            case ECardCmd.ADD_STAR_CARD:
                if (Changed(CommonResult.Decode<StarUpCardReply>(json), false)) MessageCenter.PostMessage(EMessage.Card_UpStar);
                break;
            case ECardCmd.CARD_TRANSFER:
                // the awakened card comes as a new card of its own, revealed from there
                if (!Failed(Parse<AwakenCardReply>(mCmd, json))) MessageCenter.PostMessage(EMessage.Card_SuperEvolution);
                break;
            case ECardCmd.SKILL_UPGRADE:
                SkillUpAnswers++;
                if (Changed(CommonResult.Decode<CardSkillUpReply>(json), true)) MessageCenter.PostMessage(EMessage.RedPoint_CardSkill_Check);
                break;
            case ECardCmd.SKILL_ADANCE:
                if (Changed(CommonResult.Decode<CardSkillAdvanceReply>(json), true)) MessageCenter.PostMessage(EMessage.RedPoint_CardSkill_Check);
                break;
            case ECardCmd.CARD_COMPOUND:
                // the compounded card comes as a new card of its own, revealed from there; only a refusal is told
                Succeeded(CommonResult.Decode<CommonResult>(json));
                break;
            case ECardCmd.BUY_SKILL_POINT:
                Succeeded(CommonResult.Decode<CommonResult>(json));
                break;
            case ECardCmd.UP_CRSTALDATA:
                Succeeded(CommonResult.Decode<UpRuneDataReply>(json));
                break;
            case ECardCmd.DOWN_CRSTALDATA:
                Succeeded(CommonResult.Decode<DownRuneDataReply>(json));
                break;
            case ECardCmd.EAT_FOOD:
                var meal = CommonResult.Decode<EatFoodReply>(json);
                if (Succeeded(meal)) MessageCenter.PostMessage(EMessage.Card_EatFood_Finished, meal.effect, EatenItem(clientJson));
                break;
            case ECardCmd.CARD_EXCTRACTION:
                MessageCenter.PostMessage(EMessage.Card_CuiQuNum);
                if (Succeeded(CommonResult.Decode<CardSynthesisReply>(json))) MessageCenter.PostMessage(EMessage.Card_CuiQu);
                break;
            case ECardCmd.Card_TuPo:
                var breakthrough = Parse<CardBreakthroughReply>(mCmd, json);
                if (!Failed(breakthrough) && Whole(breakthrough!.card)) Cards.ChangeCard(breakthrough.card, true);
                break;
            case ECardCmd.Card_YIJianJN:
                // a filled grid shows itself through the card's change; only a refusal is said
                Succeeded(CommonResult.Decode<CommonResult>(json));
                break;
            case ECardCmd.CARD_PRODUCT:
                if (Succeeded(CommonResult.Decode<CommonResult>(json))) MessageCenter.PostMessage(EMessage.UI_Refresh_CardUpMinType);
                break;
            case ECardCmd.SYN_CARDINFO:
                foreach (var card in Parse<SyncCardInfoPush>(mCmd, json)?.cardSVos ?? new List<PlayerCardRecord?>()) Cards.ChangeCard(card, true);
                break;
            case ECardCmd.Card_TwoEnterInfo:
                Formations(mCmd, json);
                break;
            default:
                OutLog.Log("card module: command " + mCmd.ToString(CultureInfo.InvariantCulture) + " is not handled; dropped");
                break;
        }
    }

    /// <summary>
    /// The card list: it replaces the cards, then, during the first batch, counts as the batch's card list. A refusal
    /// neither fills nor counts, so the batch's time-out names what is missing.
    /// </summary>
    private static void CardList(string json)
    {
        var reply = CommonResult.Decode<CardListReply>(json);
        if (!Succeeded(reply)) return;
        Cards.SetCardData(reply.cardList);
        GameInitRequest.Reception(BatchIndex);
    }

    private static void Formations(int cmd, string json)
    {
        if (Parse<TwoFormationsPush>(cmd, json) is not { } push) return;
        if (PlayerData.playerVo is not { } player)
        {
            OutLog.LogError("card module: formations pushed before the player record is known; dropped");
            return;
        }
        player.mCardPosList = push.mCardPosList ?? new List<UIArenaRecords.CardPosRecord>();
        player.troopsCardPosList = push.troopsCardPosList ?? new List<UIArenaRecords.CardPosRecord>();
    }

    /// <summary>The food item of the meal this reply answers, from the remembered request; 0, logged, when there is none.</summary>
    private static int EatenItem(string clientJson)
    {
        try
        {
            if (!string.IsNullOrWhiteSpace(clientJson) && Util.ToObject<CardRecords.EatFoodArgs>(clientJson) is { } request) return request.itemId;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or FormatException or OverflowException)
        {
            OutLog.LogError("card module: the remembered meal request does not read: " + e.Message);
            return 0;
        }
        OutLog.LogError("card module: a meal reply without its remembered request; its food is not known");
        return 0;
    }

    /// <summary>A growth reply's card put in place; false when refused or when the reply holds no whole card.</summary>
    private static bool Changed(CardChangeReply reply, bool wantSend)
    {
        if (!Succeeded(reply) || !Whole(reply.cardSVo)) return false;
        Cards.ChangeCard(reply.cardSVo, wantSend);
        return true;
    }

    private static bool Whole(PlayerCardRecord? card) => UICardDataMgr.IsWhole(card, "the reply of command " + NetReceptionMgr.Dispatching.cmd.ToString(CultureInfo.InvariantCulture));

    private static bool Succeeded(CommonResult reply)
    {
        if (reply.result == 0) return true;
        NetResultCode.TipResult((EResultCode)reply.result);
        return false;
    }

    /// <summary>A reply coded under "error": shown when refused, and an unreadable one counts as refused.</summary>
    private static bool Failed(CommonResults? reply)
    {
        var code = reply?.error ?? CommonResult.UnreadableReply;
        if (code == 0) return false;
        NetResultCode.TipResult(code);
        return true;
    }

    /// <summary>
    /// A record of its own shape; none, logged, for an empty body or one that is no such record, so the message is
    /// dropped and the cards stay as they are.
    /// </summary>
    private static T? Parse<T>(int cmd, string json) where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            OutLog.LogError("card module: command " + cmd.ToString(CultureInfo.InvariantCulture) + " came without a body");
            return null;
        }
        try
        {
            return Util.ToObject<T>(json);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            OutLog.LogError("card module: command " + cmd.ToString(CultureInfo.InvariantCulture) + ": the body is no " + typeof(T).Name + " (" + e.Message + "); dropped");
            return null;
        }
    }
}
