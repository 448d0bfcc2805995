namespace Zomu.Client.Cards;

/// <summary>The comments' logic: closing, and the send button's checks before a comment leaves.</summary>
public sealed class UICardCommentLogic : UIBaseLogic<UICardCommentPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => Hide();
        p.OnSend = _ => Send(p);
    }

    private static void Send(UICardCommentPanel p)
    {
        if (p.card is not { } card || card.isEvaluate) return;
        if (ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Chara_Evaluate, true) != OpenFlag.Open) return;
        var text = p.InputText;
        // a comment of blanks only would pass the length check and say nothing
        if (text.Length > 0 && string.IsNullOrWhiteSpace(text))
        {
            UIDialog.Show(Language.text("ui_input_not_spaces"));
            return;
        }
        if (!VerifyInputUtil.VerifyInputLength(text, WorldRule.card_evaluate_min_length, WorldRule.card_evaluate_max_length, true)) return;
        UICommentRequest.EvaluateCard(card.baseId, text);
    }
}
