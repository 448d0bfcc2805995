namespace Zomu.Client.Giant;

/// <summary>Senders of the giant module; each shows the wait indicator but the world-boss screen's poll.</summary>
public static class UIGiantRequest
{
    public static void RequestGiantList() => Send(UIGiantCmd.GET_GIANT_LIST, null);

    public static void GiantPartsUp(long id, int armorid) =>
        Send(UIGiantCmd.GIANT_PARTS_UP, new UIGiantRecords.GiantPartsArgs { troopsId = id, armorId = armorid });

    /// <summary>New main pilots for a giant; its copilots stay.</summary>
    public static void MainBattle(long troopsId, List<long> cards)
    {
        var giant = Giant(troopsId);
        SetCards(troopsId, cards, giant?.copilot ?? []);
    }

    /// <summary>New copilots for a giant; its main pilots stay.</summary>
    public static void CopilotBattle(long troopsId, List<long> cards)
    {
        var giant = Giant(troopsId);
        SetCards(troopsId, giant?.mainDriver ?? [], cards);
    }

    /// <summary>The skills chosen for a giant's six slots, in slot order.</summary>
    public static void GiantSkill(long troopsId, int Attack, int skill, int Aoe, int Spirit1, int Spirit2, int Spirit3) =>
        Send(UIGiantCmd.GIANT_SKILL, new GiantSkillArgs
        {
            troopsId = troopsId,
            _attackSkill = Attack,
            _activeSkill = skill,
            _superSkill = Aoe,
            _activeSpiritSkill = Spirit1,
            _activeSpiritSkill2 = Spirit2,
            _activeSpiritSkill3 = Spirit3,
        });

    /// <summary>The giants' places on the world-boss map, as the player record keeps them.</summary>
    public static void GiantCardPos() =>
        Send(UIGiantCmd.GIANT_CARD_POS, new UIGiantRecords.SetCardPosArgs { cardPoslist = PlayerData.playerVo?.troopsCardPosList ?? [] });

    public static void ChallengeWordBoss(int BossId) => Send(UIGiantCmd.GIANT_WORLD_BOSS, new UIGiantRecords.BattleBossArgs { bossId = BossId });

    public static void GetWordBossInfo()
    {
        UIGiantDataMgr.instance.InfoSent(false);
        Send(UIGiantCmd.GIANT_WORLD_INFO, null);
    }

    /// <summary>
    /// The world-boss screen's poll of the same info: it shows no wait indicator, and its reply only refreshes what
    /// shows, so the player is neither blocked every few seconds nor sent back to a screen they left.
    /// </summary>
    public static void PollWordBossInfo()
    {
        UIGiantDataMgr.instance.InfoSent(true);
        GameSocket.SendMessage(ENetModule.GIANT, (int)UIGiantCmd.GIANT_WORLD_INFO, null, false);
    }

    public static void GetWordScoreList(int BossId) => Send(UIGiantCmd.GIANT_WORLD_SCORE, new UIGiantRecords.BattleBossArgs { bossId = BossId });

    public static void GetWordBossBuyNum() => Send(UIGiantCmd.GIANT_WORLD_BUY, null);

    public static void GetWorldBossScore(int BossId) => Send(UIGiantCmd.GIANT_GET_SCORE, new UIGiantRecords.BattleBossArgs { bossId = BossId });

    /// <summary>The giant of that id in the list, or the current giant when it is the one.</summary>
    private static GiantRecord? Giant(long troopsId) =>
        UIGiantDataMgr.instance.GetGiantSVo(troopsId) ?? (UIGiantDataMgr.instance.CurrentGiant is { } current && current.id == troopsId ? current : null);

    private static void SetCards(long troopsId, List<long> mainDriver, List<long> copilot) =>
        Send(UIGiantCmd.GIANT_SETCARD, new UIGiantRecords.GiantCardArgs { troopsId = troopsId, mainDriver = mainDriver, copilot = copilot });

    private static void Send(UIGiantCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.GIANT, (int)cmd, body, false);
    }
}
