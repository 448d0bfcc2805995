namespace Zomu.Client.Battle.Presentation;

/// <summary>The cut-in opens and closes on the playback's word; it listens to nothing.</summary>
public sealed class UIBattleMergeCutInLogic : UIBaseLogic<UIBattleMergeCutInPanel>
{
    public override void InitPanel()
    {
    }
}
