using System.Globalization;
using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Guild;

/// <summary>Senders of the guild module. Each shows the wait indicator; the screens check what they send.</summary>
public static class UIGuildRequest
{
    public static void CreateGuild(string guildName, string guildIcon, int type)
    {
        Founding = true;
        Send(UIGuildCmd.CREATE_UNION, new CreateGuildArgs { guildName = guildName, guildIcon = guildIcon, type = type });
    }

    /// <summary>
    /// A founding sent and not yet answered: the new guild's role pushes come before the answer, and the answer alone
    /// says the guild was made.
    /// </summary>
    public static bool Founding { get; internal set; }

    /// <summary>The player's guild; its answer opens the guild screen.</summary>
    public static void GetGuildInfo() => Send(UIGuildCmd.GET_UNION_INFO);

    /// <summary>The guilds the player may join; its answer opens the guild list.</summary>
    public static void GetGuildList() => Send(UIGuildCmd.GET_UNION_LIST);

    public static void GetApplyList() => Send(UIGuildCmd.GET_APPLY_LIST);

    /// <summary>Admits or refuses an applicant; the reply is matched to this body, which names who it was.</summary>
    public static void AcceptApply(long playerID, bool accept)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.UNION, (int)UIGuildCmd.ACCEPT_APPLY, new AcceptApplyArgs { playerId = playerID, accept = accept }, true);
    }

    public static void ApplyGuild(int guildID) => Send(UIGuildCmd.APPLY_UNION, new ApplyGuildArgs { guildId = guildID });

    public static void SearchGuild(string idORname) => Send(UIGuildCmd.SEARCH_UNION, SearchBody(idORname));

    /// <summary>A text that reads as a 32-bit number searches by id, any other by name.</summary>
    public static SearchGuildArgs SearchBody(string idORname) =>
        int.TryParse(idORname, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? new SearchGuildArgs { guildId = id }
            : new SearchGuildArgs { guildName = idORname };

    public static void ExitGuild() => Send(UIGuildCmd.EXIT_UNION);

    public static void SetNotice(string text) => Send(UIGuildCmd.SET_NOTICE, new SetNoticeArgs { notice = text });

    public static void SetGuildIcon(string icon) => Send(UIGuildCmd.SET_ICON, new SetIconArgs { icon = icon });

    public static void SetGuildCondition(int type) => Send(UIGuildCmd.SET_APP_CONDITION, new SetConditionArgs { type = type });

    public static void KickMember(long playerID) => Send(UIGuildCmd.KICK_MENEBER, new KickMemberArgs { playerId = playerID });

    public static void SetMemberPositon(long playerID, int position) =>
        Send(UIGuildCmd.SET_POSITION, new SetPositionArgs { playerId = playerID, position = position });

    public static void TransferChairman(long playerID) => Send(UIGuildCmd.NEGOTIABLE, new TransferChairmanArgs { playerId = playerID });

    public static void GetMyRequestGiveInfo() => Send(UIGuildCmd.MY_REQUEST_GIVE_INFO);

    public static void GetRequestList() => Send(UIGuildCmd.REQUEST_LIST);

    public static void GiveItem(long playerID, int num) => Send(UIGuildCmd.GIVE_ITEM, new GiveFragmentArgs { playerId = playerID, num = num });

    public static void ReciveGive() => Send(UIGuildCmd.RECIVE_GIVE);

    public static void AddRequest(int itemid) =>
        Send(UIGuildCmd.ADD_REQUEST, new AddFragmentRequestArgs { itemId = itemid, num = WorldRule.guild_heroPiece_maxNum });

    public static void GetEventList() => Send(UIGuildCmd.GET_EVENT_LIST);

    public static void GuildUpLevel() => Send(UIGuildCmd.ADD_UNION_LEVEL);

    public static void GetPick() => Send(UIGuildCmd.ADD_PICK);

    public static void GetWorTreeInfo() => Send(UIGuildCmd.GET_UNION_TREE_INFO);

    public static void WorldTreeUpLevel() => Send(UIGuildCmd.UPDATE_WORLD_TREE);

    public static void FeedTree(int type) => Send(UIGuildCmd.ADD_WATER_FERTILIZED, new FertilizationArgs { type = type });

    public static void UseSmelt(int type) => Send(UIGuildCmd.REQUEST_USE_SMELTE, new SmeltArgs { type = type });

    public static void GetSmeltReward() => Send(UIGuildCmd.REQUEST_GET_SMELTE_REWARD);

    public static void GetSmeltInfo() => Send(UIGuildCmd.GET_SMELTE_INFO);

    public static void SmeleteUpLevel() => Send(UIGuildCmd.REQUEST_UPDATE_SMELTE);

    public static void TempleUpLevel() => Send(UIGuildCmd.UPDATE_TEMPLE);

    public static void Pray(int prayID) => Send(UIGuildCmd.PRAY, new GuildPrayArgs { prayId = prayID });

    public static void GetTempleInfo() => Send(UIGuildCmd.GET_TEMPLE_INFO);

    public static void GetBossInfo() => Send(UIGuildCmd.GET_BOSS_INFO);

    public static void CallBoss(int bossID) => Send(UIGuildCmd.CALL_BOSS, new CallBossArgs { bossId = bossID });

    /// <summary>Asks for the guild boss's battle; the reply enters it.</summary>
    public static void BattleBoss() => Send(UIGuildCmd.BATTLE_BOSS);

    public static void GetDamageRank() => Send(UIGuildCmd.GET_DAMAGE_RANK);

    /// <summary>The guild war's overview; its answer opens the war hub.</summary>
    public static void GuildWar_GetSthrongHoldInfo() => Send(UIGuildCmd.GHYX_GET_STRONGHOLD_INFO);

    /// <summary>The president marks a stronghold as a target and dispatches members against it.</summary>
    public static void GuildWar_SetAttackStronghold(int id, List<long> defPlayerList) =>
        Send(UIGuildCmd.GHYX_SET_DILLBATTLE, new StrongholdSelectArgs { id = id, players = defPlayerList.ToList() });

    /// <summary>The guild war's defence team.</summary>
    public static void GuildWar_SetStrongholdTeam(List<long> cards) =>
        Send(UIGuildCmd.GHYX_SET_STRONGHOLD_TEAM, new SetStrongholdTeamArgs { cards = cards.ToList() });

    public static void GuildWar_BuyItem(int shopId) => Send(UIGuildCmd.GHYX_STRONGHOLD_CONVERSION, new BuyStrongholdReputationArgs { shopId = shopId });

    public static void GuildWar_GetStrongholdRank(int id) => Send(UIGuildCmd.GHYX_GET_DAMAGE_RANK, new StrongholdRankArgs { id = id });

    public static void GuildWar_BuyAttackCount() => Send(UIGuildCmd.GHYX_BUY_DILLADDCOUNT);

    /// <summary>An attack on a stronghold's defender; the attack team goes with the battle that the answer enters.</summary>
    public static void GuildWar_ATTACKStronghold(int id, long playerId) =>
        Send(UIGuildCmd.GHYX_FIGHT_DILL, new AttackStrongholdArgs { id = id, playerId = playerId });

    public static void GuildWar_GetShopList() => Send(UIGuildCmd.GHYX_GET_UNION_SHOP);

    /// <summary>A stronghold with its defenders; the answer opens its detail.</summary>
    public static void GuildWar_GetDefStrongholdInfo(int id) => Send(UIGuildCmd.GHYX_GET_STRONGHOLD_ONEINFO, new StrongholdRankArgs { id = id });

    /// <summary>Drops an attack target.</summary>
    public static void GuildWar_GIVEUPStrongHold(int id) => Send(UIGuildCmd.GHYX_GIVEUP_STRONGHOLD, new StrongholdRankArgs { id = id });

    /// <summary>Abandons a stronghold the guild holds.</summary>
    public static void GuildWar_CANCELStrongHold(int id) => Send(UIGuildCmd.GHYX_CANCEL_STRONGHOLD, new StrongholdRankArgs { id = id });

    private static void Send(UIGuildCmd cmd) => Send(cmd, null);

    private static void Send(UIGuildCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.UNION, (int)cmd, body, false);
    }
}
