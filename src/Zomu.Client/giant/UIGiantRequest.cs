namespace Zomu.Client.Giant;

/// <summary>Senders of the giant module.</summary>
public static class UIGiantRequest
{
    public static void RequestGiantList()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.GIANT, (int)EGiantCmd.GET_GIANT_LIST, null, false);
    }

    public static void GetWordBossInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.GIANT, (int)EGiantCmd.GIANT_WORLD_INFO, null, false);
    }

    /// <summary>New main pilots for a giant; its copilots stay.</summary>
    public static void MainBattle(long troopsId, List<long> cards)
    {
        var giant = UIGiantDataMgr.instance.CurrentGiant;
        SetCards(troopsId, cards, giant?.copilot ?? []);
    }

    /// <summary>New copilots for a giant; its main pilots stay.</summary>
    public static void CopilotBattle(long troopsId, List<long> cards)
    {
        var giant = UIGiantDataMgr.instance.CurrentGiant;
        SetCards(troopsId, giant?.mainDriver ?? [], cards);
    }

    /// <summary>The skills chosen for a giant's six slots, in slot order.</summary>
    public static void GiantSkill(long troopsId, int Attack, int skill, int Aoe, int Spirit1, int Spirit2, int Spirit3)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.GIANT, (int)EGiantCmd.GIANT_SKILL, new GiantSkillCVo
        {
            troopsId = troopsId,
            _attackSkill = Attack,
            _activeSkill = skill,
            _superSkill = Aoe,
            _activeSpiritSkill = Spirit1,
            _activeSpiritSkill2 = Spirit2,
            _activeSpiritSkill3 = Spirit3,
        }, false);
    }

    private static void SetCards(long troopsId, List<long> mainDriver, List<long> copilot)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.GIANT, (int)EGiantCmd.GIANT_SETCARD, new { troopsId, mainDriver, copilot }, false);
    }
}
