namespace Zomu.Client.Arena;

/// <summary>The arena's team, info and matched battle.</summary>
public sealed class UIJJCDataMgr : PureSingletonForcible<UIJJCDataMgr>
{
    /// <summary>The player's own arena information; none until the arena's data arrives.</summary>
    public UIJJCNetVo.JJCInfoVo? JJCInfoVo;

    /// <summary>Keeps the init push of a matched arena battle for the pre-battle screen, which starts the battle.</summary>
    public void SetJJCBattleDtatVo(BattleInitPushSVo push) => OutLog.Log("UIJJCDataMgr.SetJJCBattleDtatVo: not built yet");

    /// <summary>The matched battle is over once left; the arena keeps no result of it yet.</summary>
    public void ExitBattle()
    {
    }

    public bool ContainsBattleList(long cardId) => JJCInfoVo?.cardPoslist.Exists(p => p.cardId == cardId) ?? false;

    /// <summary>A card joins the arena team while it has room; the places are numbered again from 0.</summary>
    public void AddBattleCard(long cardId)
    {
        if (JJCInfoVo is not { } info || UICardDataMgr.instance.GetCard(cardId) == null) return;
        if (info.cardPoslist.Count >= UIPresetTeamMgr.instance.GetMaxNum()) return;
        info.cardPoslist.Add(new UIJJCNetVo.CardPosVo { cardId = cardId, playerId = PlayerData.playerVo?.guid ?? 0 });
        for (var i = 0; i < info.cardPoslist.Count; i++) info.cardPoslist[i].index = i;
    }

    /// <summary>The card's first place leaves; the others keep their cells.</summary>
    public void RemoveBattleCard(long cardId)
    {
        var at = JJCInfoVo?.cardPoslist.FindIndex(p => p.cardId == cardId) ?? -1;
        if (at >= 0) JJCInfoVo!.cardPoslist.RemoveAt(at);
    }
}
