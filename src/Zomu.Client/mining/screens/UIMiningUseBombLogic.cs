/*
 * Connects the bomb panel's buttons to the mining requests; either request is followed at once by
 * closing the panel, without waiting for a reply.
 */
namespace Zomu.Client.Pve;

/// <summary>The bomb-use panel's logic; the server compares the bombs with the cost.</summary>
public sealed class UIMiningUseBombLogic : UIBaseLogic<UIMiningUseBombPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => Close();
        p.OnCancel = _ =>
        {
            UIMiningRequest.CancelMining();
            Close();
        };
        p.OnUse = _ =>
        {
            // Without a record there is no cell index to send, so the panel just closes.
            if (p.data != null) UIMiningRequest.Mining(p.data.index, true);
            Close();
        };
    }

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Mining_UseBomb);
}
