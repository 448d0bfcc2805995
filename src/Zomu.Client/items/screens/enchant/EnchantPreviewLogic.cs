using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// The enchant preview's buttons. Enchant again draws a new preview while armed; save keeps a fully shown preview;
/// closing with a preview waiting asks whether to save it, and saving from that question closes after the save.
/// </summary>
public sealed class EnchantPreviewLogic : UIBaseLogic<EnchantPreviewPanel>
{
    /// <summary>Close once the next save is confirmed.</summary>
    public bool mBool_ifClose;

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.logic = this;
        p.OnAgain = _ => p.EnchantAgain();
        p.OnSave = _ =>
        {
            mBool_ifClose = false;
            if (p.is_preview_showing) p.SendSave();
        };
        p.OnClose = _ =>
        {
            if (p.mEnchantValue_preview == null)
            {
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EnchantPreview);
                return;
            }
            UIDialog.ShowTwoBtn("is_save_new_enchant", "save_enchant_preview", "exit_enchant_preview", () => SaveAndClose(p), Leave, 0, false);
        };
    }

    /// <summary>The question's save: sent now when the preview is shown, else once its reveal is over.</summary>
    private void SaveAndClose(EnchantPreviewPanel p)
    {
        mBool_ifClose = true;
        if (p.is_preview_showing) p.SendSave();
        else if (p.mEnchantValue_preview != null) p.saveAfterReveal = true;
    }

    private static void Leave() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EnchantPreview);
}
