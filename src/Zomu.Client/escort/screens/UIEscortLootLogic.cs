namespace Zomu.Client.Arena;

/// <summary>The loot screen's logic: the loot team on the general team screen, and the start of the loot.</summary>
public sealed class UIEscortLootLogic : UIBaseLogic<UIEscortLootPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnSet = _ => EditTeam();
        p.OnStart = _ =>
        {
            // the server answers an empty or oversized team itself
            if (p.data != null) UIEscortRequest.Loot(p.data.escortId, UIEscortDataMgr.instance.LootCardIdList);
        };
        var observers = new MessageObservers().On(EMessage.Escort_LootCardChange, p.SetFightCard);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    /// <summary>The team screen edits a copy of the confirmed loot team; only its start button confirms it.</summary>
    public static void EditTeam()
    {
        var escort = UIEscortDataMgr.instance;
        escort.LootTempCardIdList.Clear();
        escort.LootTempCardIdList.AddRange(escort.LootCardIdList);
        UIPresetTeamMgr.instance.battleType = EBattleType.Loot;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
    }
}
