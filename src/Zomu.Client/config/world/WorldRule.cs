namespace Zomu.Client.Config;

/// <summary>
/// The game's global rules: one row of 281 cells read once at start-up, then read everywhere through
/// these properties. Until the row is read (or where it fails) every value is zero, empty text or an
/// empty list, so a missing or broken row never turns a reader's access into a crash.
/// </summary>
public static class WorldRule
{
    /// <summary>Cells the row must hold; the reader fails the rest of the row when it has fewer.</summary>
    public const int CellCount = 281;

    /// <summary>Multiplies the angle of a two-finger turn of the battle camera.</summary>
    public static readonly float client_touch_rotate_factor = 0.8f;

    /// <summary>Multiplies the change of distance between two fingers when the battle camera zooms.</summary>
    public static readonly float client_touch_scale_factor = 0.01f;

    /// <summary>Most screen pixels a pointer may move between press and release to count as a tap on a cell.</summary>
    public static readonly int client_touch_valid_length = 30;

    public static bool server_start_clear_log { get; private set; }

    public static int server_load_version { get; private set; }

    /// <summary>Wait-indicator time while a purchase order is placed; an open wait indicator already showing this time is not reset.</summary>
    public static int ios_transaction_time { get; private set; }

    /// <summary>
    /// True: request bodies are gzip-compressed before sending. Settable inside the client's own
    /// assemblies so the socket's tests can run both ways without a rules resource.
    /// </summary>
    public static bool compress_network_data { get; internal set; }

    /// <summary>Battle play speeds (time scales) picked by the speed setting (1 to the list length); co-op team battles use the first.</summary>
    public static List<float> client_auto_play_rate { get; private set; } = new List<float>();

    public static bool debug_player_gm_level { get; private set; }

    public static bool instance_gold_rate { get; private set; }

    public static bool instance_exp_rate { get; private set; }

    public static bool instance_drop_rage { get; private set; }

    /// <summary>Default delay before the wait indicator shows its animation.</summary>
    public static float ui_waiting_time { get; private set; }

    /// <summary>Time handed to the wait indicator when it is shown.</summary>
    public static float waiting_times { get; private set; }

    public static int Edition { get; private set; }

    public static List<int> Suit_is_Open { get; private set; } = new List<int>();

    /// <summary>Server ids whose players show their server name in rank lists and on the settings page; other servers show none.</summary>
    public static List<int> client_display_severId { get; private set; } = new List<int>();

    public static string SeverIdList { get; private set; } = string.Empty;

    public static int reset_Feeder_count { get; private set; }

    /// <summary>Player level below which the branch copy screen offers only part of the branch types.</summary>
    public static int display_unselect_branch { get; private set; }

    public static int instance_branch_refesh_count { get; private set; }

    public static int reset_branch_money { get; private set; }

    /// <summary>Diamonds per sweep ticket bought.</summary>
    public static int buyClearCard_cost_diamond { get; private set; }

    /// <summary>First hour of the day at which branch copies refresh.</summary>
    public static int refesh_branch_time1 { get; private set; }

    /// <summary>Second hour of the day at which branch copies refresh.</summary>
    public static int refesh_branch_time2 { get; private set; }

    /// <summary>Icon name shown on the arena screen.</summary>
    public static string arena_treasure_heroTexture { get; private set; } = string.Empty;

    /// <summary>Hour at which the first daily window of the real-time arena opens.</summary>
    public static int firstRealTimeStart { get; private set; }

    /// <summary>Hour at which the second daily window opens.</summary>
    public static int secondRealTimeStart { get; private set; }

    /// <summary>Length of each real-time arena window, in hours.</summary>
    public static int real_arena_time_left { get; private set; }

    /// <summary>Waiting time of the real-time arena search screen.</summary>
    public static int arena_noRobot_Ptime { get; private set; }

    public static int arena_base_score { get; private set; }

    public static float arena_base_score_ratio { get; private set; }

    /// <summary>Arena battles (wins, draws and losses together) needed for the daily box.</summary>
    public static int arena_daily_reward_limit { get; private set; }

    public static int real_jjc_matchingtime { get; private set; }

    /// <summary>Diamonds for a late sign-in.</summary>
    public static int diamond_buqian { get; private set; }

    public static int Topup_firsttime { get; private set; }

    /// <summary>Read by the card attribute view.</summary>
    public static float card_star_hp_rate { get; private set; }

    public static float card_star_atk_rate { get; private set; }

    /// <summary>Maximum of stored skill points.</summary>
    public static int card_skill_point_max { get; private set; }

    /// <summary>Diamonds for buying skill points.</summary>
    public static int card_buy_skill_point { get; private set; }

    /// <summary>Read by the card super-evolution list.</summary>
    public static int card_evolution_level { get; private set; }

    /// <summary>Minimum length of a card comment.</summary>
    public static int card_evaluate_min_length { get; private set; }

    /// <summary>Maximum length of a card comment (one third of it is shown as the limit).</summary>
    public static int card_evaluate_max_length { get; private set; }

    /// <summary>Card comments per page.</summary>
    public static int card_evaluate_show_num { get; private set; }

    /// <summary>Full star count of a card, indexed by the card's `cardGrade` minus 1.</summary>
    public static List<int> card_max_level_rare_level { get; private set; } = new List<int>();

    /// <summary>Star count shown in the pokedex, indexed by `cardGrade` minus 1.</summary>
    public static List<int> card_pokedex_star_max { get; private set; } = new List<int>();

    /// <summary>Items joined by "|", each a career number and a player level joined by "_": cards of that career stay hidden while the player level is below that level.</summary>
    public static string card_career_display { get; private set; } = string.Empty;

    /// <summary>Daily refresh times of the shops, from which the next refresh is computed.</summary>
    public static List<int> shop_refresh_times { get; private set; } = new List<int>();

    public static List<int> id_item_can_sell { get; private set; } = new List<int>();

    /// <summary>Gold added per earlier gold purchase of the day.</summary>
    public static int buy_gold_by { get; private set; }

    /// <summary>Gold of the first gold purchase (gold = base + by x purchases so far).</summary>
    public static int buy_gold_base { get; private set; }

    public static int id_guide_card_hjmsStar { get; private set; }

    public static int player_max_level { get; private set; }

    public static int Overflow_Exp_To_Coins_Rate { get; private set; }

    public static int gold_buqian { get; private set; }

    /// <summary>Diamonds for a name change.</summary>
    public static int player_change_name { get; private set; }

    /// <summary>Minimum length of a player or guild name.</summary>
    public static int player_change_name_shortLength { get; private set; }

    /// <summary>Maximum length of a player or guild name.</summary>
    public static int player_change_name_longLength { get; private set; }

    /// <summary>Maximum length of an account name or password.</summary>
    public static int player_account_maxLength { get; private set; }

    /// <summary>Minimum length of an account name or password.</summary>
    public static int player_account_minLength { get; private set; }

    /// <summary>Seconds before a verification code can be requested again.</summary>
    public static int player_verification_code_time { get; private set; }

    /// <summary>Friend list limit.</summary>
    public static int player_max_friends { get; private set; }

    /// <summary>Limit shown for the list of sent friend requests.</summary>
    public static int sendFriendListMaxSize { get; private set; }

    /// <summary>Limit shown for the list of received friend requests.</summary>
    public static int acceptFriendListMaxSize { get; private set; }

    public static int recommendFriendNum { get; private set; }

    /// <summary>Stamina gifts a player may send per day.</summary>
    public static int giveStrengthCount { get; private set; }

    /// <summary>Stamina gifts a player may accept per day.</summary>
    public static int acceptStrengthCount { get; private set; }

    public static int strengthNum { get; private set; }

    public static int player_max_delete_count { get; private set; }

    public static int can_assist_card_num { get; private set; }

    public static int friend_money_once_num { get; private set; }

    /// <summary>Daily limit of friend coins from assisting.</summary>
    public static int friend_money_limit_days { get; private set; }

    public static int friend_money_my_once_num { get; private set; }

    public static int pk_friend_cd { get; private set; }

    public static string robot_time { get; private set; } = string.Empty;

    public static int player_chat_world { get; private set; }

    public static int player_chat_sociaty { get; private set; }

    public static int player_chat_friends { get; private set; }

    public static int player_chat_system { get; private set; }

    public static int player_chat_Level { get; private set; }

    /// <summary>Scale of a card actor on the battle map.</summary>
    public static float battle_card_zoom { get; private set; }

    /// <summary>Scale of a boss actor.</summary>
    public static float battle_boss_card_zoom { get; private set; }

    /// <summary>Scale of a big boss actor.</summary>
    public static float battle_bigboss_card_zoom { get; private set; }

    public static float battle_critical_damage_rate { get; private set; }

    public static int battler_max_rage { get; private set; }

    public static int battler_default_get_rage { get; private set; }

    public static int battler_attacker_get_rage { get; private set; }

    public static int battler_defencer_get_rage { get; private set; }

    public static int battler_killer_get_rage { get; private set; }

    public static float hit_level_correct { get; private set; }

    public static float battle_hit_ratio_correct { get; private set; }

    public static int arena2_action_time { get; private set; }

    public static int arena2_action_baodi_time { get; private set; }

    /// <summary>Buff id shown for each map cell attribute (index = attribute).</summary>
    public static List<int> battle_attribute_buffId { get; private set; } = new List<int>();

    /// <summary>Movement cost of each map cell attribute (index = attribute; beyond the list 1).</summary>
    public static List<int> battle_attribute_movements { get; private set; } = new List<int>();

    /// <summary>HP ratio under which the AI counts an ally as low on HP.</summary>
    public static float battle_ai_fing_limit_hp { get; private set; }

    /// <summary>Bonus (or malus, negated) of one element against another.</summary>
    public static float battle_element_restrain_ratio { get; private set; }

    public static List<int> active_spirit_skill_hp_trigger_interval { get; private set; } = new List<int>();

    public static List<int> client_camera_start_position { get; private set; } = new List<int>();

    /// <summary>Speed factor of the battle camera moving to its target.</summary>
    public static int client_camera_lerp_speed { get; private set; }

    public static float hp_lower_die { get; private set; }

    public static int runaway_trigger_hp { get; private set; }

    /// <summary>Walking speed of battle actors.</summary>
    public static int battle_move_speed { get; private set; }

    /// <summary>VIP level from which the option to hide full-screen skill effects is offered and honoured.</summary>
    public static int battle_AOE_close_vip { get; private set; }

    /// <summary>Cards needed in the ranked arena formation.</summary>
    public static int jjc_into_battle_num { get; private set; }

    /// <summary>Time scale of arena battles.</summary>
    public static float battle_jjc_play_speed { get; private set; }

    public static int battle_taunt_cd { get; private set; }

    /// <summary>Main stage id from which the battle speed-up button shows.</summary>
    public static int battle_to_level_speed { get; private set; }

    /// <summary>Main stage id beyond which automatic battle is allowed.</summary>
    public static int battle_to_level_auto { get; private set; }

    /// <summary>Main stage id beyond which the battle menu offers leaving.</summary>
    public static int battle_to_level_Exit { get; private set; }

    /// <summary>Nearest zoom of the battle touch camera.</summary>
    public static int client_camera_scale_min { get; private set; }

    /// <summary>Farthest zoom of that camera; also its start zoom in guild boss battles.</summary>
    public static int client_camera_scale_max { get; private set; }

    public static int battle_Lock_in_our_before_levels { get; private set; }

    /// <summary>Taunt chance of robot opponents.</summary>
    public static float robot_sneer_rate { get; private set; }

    /// <summary>Speed taken off a battle card each time its speed is lowered in battle.</summary>
    public static int Max_CardSpeed_Difference { get; private set; }

    /// <summary>Mining power limit before purchases.</summary>
    public static int init_power_max { get; private set; }

    /// <summary>Number of mining power purchases allowed.</summary>
    public static int max_add_power_num { get; private set; }

    /// <summary>Mining power added to the limit per purchase.</summary>
    public static int buy_power_add { get; private set; }

    /// <summary>Item id spent to reset the mine (diamonds when the player has none).</summary>
    public static int mining_reset_cost_item { get; private set; }

    /// <summary>Diamonds to reset the mine when the item is lacking.</summary>
    public static int mining_reset_cost_diamond { get; private set; }

    /// <summary>Diamonds per mining bomb.</summary>
    public static int mining_buyBomb_cost_diamond { get; private set; }

    public static int mining_reset_add_boss_lv { get; private set; }

    public static int mining_buyPower_cost_diamond { get; private set; }

    /// <summary>Diamonds to open the second mining sweep slot.</summary>
    public static int mining_buy_sweep2_cost_diamond { get; private set; }

    /// <summary>Diamonds to open the third mining sweep slot.</summary>
    public static int mining_buy_sweep3_cost_diamond { get; private set; }

    /// <summary>Mining power gained per purchase (shown in the dialog).</summary>
    public static int mining_buyPower_get_num { get; private set; }

    /// <summary>Highest quality tab shown on the equipment list screen.</summary>
    public static int max_EQUquitty { get; private set; }

    /// <summary>Most items sold or used at once.</summary>
    public static int Bag_MaxUseName { get; private set; }

    public static int welfare_buy_fund_cost { get; private set; }

    public static int operate_everyday_recharge_barNum { get; private set; }

    /// <summary>Share of a convoy's items gained by looting it.</summary>
    public static float convoy_gadget_get { get; private set; }

    public static float convoy_attribute_restraint_add { get; private set; }

    /// <summary>Lootings per day.</summary>
    public static int convoy_can_gadget_num { get; private set; }

    public static int convoy_can_convoy_num { get; private set; }

    public static int convoy_refresh_num { get; private set; }

    public static int convoy_protect_time { get; private set; }

    public static int convoy_lineNum { get; private set; }

    /// <summary>Height of one escort lane on screen.</summary>
    public static int convoy_lineHeight { get; private set; }

    /// <summary>Start text of the time-treasure activity.</summary>
    public static string holiday_start_time { get; private set; } = string.Empty;

    /// <summary>End text of the time-treasure activity.</summary>
    public static string holiday_end_time { get; private set; } = string.Empty;

    /// <summary>Card id whose model the time-treasure activity shows.</summary>
    public static int activity_treasure_heroTexture { get; private set; }

    /// <summary>Colour code put before the rank title of place 1.</summary>
    public static string activity_scoreRank_FirstColor { get; private set; } = string.Empty;

    /// <summary>Colour code for place 2.</summary>
    public static string activity_scoreRank_SecondColor { get; private set; } = string.Empty;

    /// <summary>Colour code for place 3.</summary>
    public static string activity_scoreRank_ThirdColor { get; private set; } = string.Empty;

    public static int activity_treasure_score { get; private set; }

    public static string activity_link_weixin_goto { get; private set; } = string.Empty;

    public static string activity_link_taobao_goto { get; private set; } = string.Empty;

    public static string invite_reward { get; private set; } = string.Empty;

    public static string limited_time_gift_start_one { get; private set; } = string.Empty;

    public static string limited_time_gift_stop_one { get; private set; } = string.Empty;

    public static string limited_time_gift_start_two { get; private set; } = string.Empty;

    public static string limited_time_gift_stop_two { get; private set; } = string.Empty;

    /// <summary>Diamonds to change the guild icon.</summary>
    public static int guild_ChangeIcon_Cost { get; private set; }

    /// <summary>Diamonds to create a guild.</summary>
    public static int guild_Create_Cost { get; private set; }

    /// <summary>Card pieces asked for in one guild piece request (also the progress maximum).</summary>
    public static int guild_heroPiece_maxNum { get; private set; }

    public static int guild_max_day_apply { get; private set; }

    public static int guild_maxNum { get; private set; }

    public static int guild_max_elders_num { get; private set; }

    /// <summary>Amount shown on the give-piece screen.</summary>
    public static int guild_givePiece_moneyNum { get; private set; }

    /// <summary>Pieces a member may give per day.</summary>
    public static int guild_max_give_count { get; private set; }

    /// <summary>Guild honour from watering the world tree.</summary>
    public static int guild_water_get_honor { get; private set; }

    /// <summary>Own honour from watering.</summary>
    public static int guild_water_get_myHonor { get; private set; }

    /// <summary>Guild honour from smelting.</summary>
    public static int guild_mineral_get_honor { get; private set; }

    /// <summary>Own honour from smelting.</summary>
    public static int guild_mineral_get_myHonor { get; private set; }

    public static float boss_attack_correct { get; private set; }

    public static float boss_hp_correct { get; private set; }

    public static int boss_live_time { get; private set; }

    public static int boss_battle_cd { get; private set; }

    public static int open_boss_counts { get; private set; }

    public static int union_battle_count { get; private set; }

    public static List<int> union_reputation_award { get; private set; } = new List<int>();

    /// <summary>Number filled into the confirmation "UI_BuyUnionCont_Show" before a guild war attack is bought.</summary>
    public static int buy_union_attack_count { get; private set; }

    /// <summary>Rates shown for the giant's pilot slots, comma-separated floats.</summary>
    public static string Giant_setCard_Rate { get; private set; } = string.Empty;

    /// <summary>Read by the giant part upgrade screen and its red dot.</summary>
    public static int Giant_Parts_Upgrade_Items { get; private set; }

    public static int WorldBoss_FreeTimes { get; private set; }

    public static int WorldBoss_RefreshTime { get; private set; }

    public static int WorldBoss_AddLv_KillTimes { get; private set; }

    public static int Boss_Score_hurt { get; private set; }

    public static int fighting_divide_count { get; private set; }

    public static int min_totoal_fight { get; private set; }

    public static int max_totoal_fight { get; private set; }

    public static List<int> matching_section { get; private set; } = new List<int>();

    /// <summary>Most user-made stages a player may keep (shown as count/limit).</summary>
    public static int DIY_Make_Count_Max { get; private set; }

    public static int DIY_CreateCard_Count_Max { get; private set; }

    public static string diy_drop_item { get; private set; } = string.Empty;

    public static int diy_win_reward { get; private set; }

    public static int miracle_boss_num { get; private set; }

    public static int miracle_search_cd { get; private set; }

    /// <summary>Diamonds to clear the miracle boss search cooldown.</summary>
    public static int miracle_remove_cd_cost { get; private set; }

    public static int miracle_start_time1 { get; private set; }

    public static int miracle_end_time1 { get; private set; }

    public static int miracle_start_time2 { get; private set; }

    public static int miracle_end_time2 { get; private set; }

    public static int miracle_start_time3 { get; private set; }

    public static int miracle_end_time3 { get; private set; }

    /// <summary>First-kill reward of the miracle boss: items joined by "|", each an item id and an amount joined by "_".</summary>
    public static string miracle_frist_kill_reward { get; private set; } = string.Empty;

    /// <summary>Top-damage reward, same form.</summary>
    public static string miracle_max_kill_reward { get; private set; } = string.Empty;

    public static List<int> miracle_level_matching_section { get; private set; } = new List<int>();

    /// <summary>Diamonds per day of the month card.</summary>
    public static int month_card_can_get { get; private set; }

    /// <summary>Order id of the month card.</summary>
    public static int month_card_cost { get; private set; }

    /// <summary>Diamonds per day of the super card.</summary>
    public static int super_card_can_get { get; private set; }

    /// <summary>Order id of the super card.</summary>
    public static int super_card_cost { get; private set; }

    /// <summary>Seven-day sign-in rewards: items joined by "|", each an item id and an amount joined by "_".</summary>
    public static string seven_day_reward { get; private set; } = string.Empty;

    /// <summary>Sign-in days for the card of a single month.</summary>
    public static int yqdleiji_dan { get; private set; }

    /// <summary>Sign-in days for the card of a double month.</summary>
    public static int yqdleiji_shuang { get; private set; }

    /// <summary>Card of a single month: a card id and a star count joined by "_".</summary>
    public static string yqdjiangli_dan { get; private set; } = string.Empty;

    /// <summary>Card of a double month, same form.</summary>
    public static string yqdjiangli_shuang { get; private set; } = string.Empty;

    public static string Carve_up_Range { get; private set; } = string.Empty;

    public static string Cumulative_Punch_Card { get; private set; } = string.Empty;

    public static string Clock_Time { get; private set; } = string.Empty;

    public static string init_jackpot { get; private set; } = string.Empty;

    public static string Eggs_Gold_Consume_Item { get; private set; } = string.Empty;

    public static int Eggs_Gold_Count { get; private set; }

    public static int Eggs_Gold_Item_Count { get; private set; }

    public static int Hammer_Conversion { get; private set; }

    public static int Pray_Coin_Count { get; private set; }

    public static int Pray_Coin_Init_Count { get; private set; }

    public static int Flop_Reset { get; private set; }

    public static int Flop_cost { get; private set; }

    public static int Flop_Reset_Count { get; private set; }

    public static string Flop_Zengsong_Item { get; private set; } = string.Empty;

    public static int Diamond_rebate_consume { get; private set; }

    public static int Diamond_rebate_consume_zuanshi { get; private set; }

    public static int Diamond_rebate_Jackpot_zuanshi { get; private set; }

    public static int Diamond_rebate_count { get; private set; }

    public static int Diamond_rebate_init_count { get; private set; }

    public static int Cherry_blossoms_consumption { get; private set; }

    public static int Cherry_blossoms_max_count { get; private set; }

    public static int Changer_seed_num { get; private set; }

    public static int Changer_seed_max_count { get; private set; }

    /// <summary>Percent bonus of a good cooking throw (shown divided by 100).</summary>
    public static int workshop_weigh_ratio { get; private set; }

    /// <summary>Cooking experience of a good throw.</summary>
    public static int workshop_weigh_exp { get; private set; }

    /// <summary>Cooking experience of a failed throw (may be negative).</summary>
    public static int workshop_trunPotFail_exp { get; private set; }

    public static int workshop_max_weigh_num { get; private set; }

    /// <summary>Diamonds per workshop speed-up ticket.</summary>
    public static int workshop_speed_cost { get; private set; }

    /// <summary>Horizontal drag limit of the cooking pan.</summary>
    public static int workshop_cook_moveX { get; private set; }

    /// <summary>Vertical drag limit of the cooking pan.</summary>
    public static int workshop_cook_moveY { get; private set; }

    /// <summary>Upward drag that arms a pan flip.</summary>
    public static int workshop_cooking_upSpeed { get; private set; }

    /// <summary>Downward drag that completes a pan flip.</summary>
    public static int workshop_cooking_downSpeed { get; private set; }

    /// <summary>Length of one cooking run.</summary>
    public static int workshop_cook_time { get; private set; }

    /// <summary>Delay of the pan-flip animation.</summary>
    public static int workshop_cook_turnPotTime { get; private set; }

    /// <summary>Largest marker distance from the centre that counts as a good throw.</summary>
    public static int workshop_cook_successBar { get; private set; }

    /// <summary>Ingredients needed per cooking.</summary>
    public static int workshop_cook_needItemNum { get; private set; }

    public static int workshop_accelerate_time2 { get; private set; }

    public static int workshop_accelerate_time1 { get; private set; }

    public static int workshop_help_counts { get; private set; }

    /// <summary>Item id of the workshop speed-up ticket.</summary>
    public static int workshop_speed_up { get; private set; }

    /// <summary>Spirit stones needed per bless exchange.</summary>
    public static int bless_exchange_need_count { get; private set; }

    /// <summary>Item id of the blue spirit stone.</summary>
    public static int bless_spirit_1 { get; private set; }

    /// <summary>Item id of the purple spirit stone.</summary>
    public static int bless_spirit_2 { get; private set; }

    /// <summary>Item id of the yellow spirit stone.</summary>
    public static int bless_spirit_3 { get; private set; }

    /// <summary>Item id of the gold spirit stone.</summary>
    public static int bless_spirit_4 { get; private set; }

    public static int teamCopy_EnterCard { get; private set; }

    public static int sendInviCd { get; private set; }

    /// <summary>Stamina coupons per purchase.</summary>
    public static int buy_coupon_num { get; private set; }

    /// <summary>Minutes per regained co-op coupon.</summary>
    public static int addCoupon_time { get; private set; }

    public static int roleactiontime { get; private set; }

    public static int teamactiontime { get; private set; }

    public static int teambottomguardtime { get; private set; }

    /// <summary>Players needed to start a co-op team battle.</summary>
    public static int team_min_playermember { get; private set; }

    /// <summary>List read by the co-op copy info screen for its coupon note (text key "ui_TeamNeed_juan"); the entry at the current step is shown while a later entry exists.</summary>
    public static List<int> team_double { get; private set; } = new List<int>();

    public static int batter_time_team { get; private set; }

    public static int off_create_ru_chang_juan { get; private set; }

    public static int off_masses_chang_juan { get; private set; }

    public static bool maincity_people_State { get; private set; }

    public static bool maincity_arena_State { get; private set; }

    /// <summary>True: the main city shows the link button.</summary>
    public static bool maincity_link_Btn_State { get; private set; }

    /// <summary>Player level from which the main city shows the novice entry.</summary>
    public static int maincity_novice_OpenLv { get; private set; }

    /// <summary>Player level up to which it is shown.</summary>
    public static int maincity_novice_CloseLv { get; private set; }

    /// <summary>Texture names of the loading screen background; one is picked at random.</summary>
    public static List<string> client_display_pcitures { get; private set; } = new List<string>();

    /// <summary>Web address opened by the link button.</summary>
    public static string maincity_link_Btn_goto { get; private set; } = string.Empty;

    public static List<int> my_rank_section { get; private set; } = new List<int>();

    /// <summary>Start value of the countdown on the arena record screen.</summary>
    public static int ui_jjc_rank_reward_time { get; private set; }

    public static int free_battle_counts { get; private set; }

    /// <summary>True: ranked arena battles play automatically (the auto switch is hidden).</summary>
    public static bool battle_Ranking_isAuto { get; private set; }

    /// <summary>Time scale of ranked arena battles.</summary>
    public static float battle_Ranking_spped { get; private set; }

    /// <summary>Most entries in the browsing list of user-made stages.</summary>
    public static int Max_DIYItem_num { get; private set; }

    public static string Random_Name_Shield_Language { get; private set; } = string.Empty;

    /// <summary>Diamonds per minute of mining speed-up.</summary>
    public static float mining_buySpeedUp_minute_consume { get; private set; }

    /// <summary>Main stage id needed for each battle speed (a VIP level that opens the speed also allows it).</summary>
    public static List<int> battle_to_level_speeds { get; private set; } = new List<int>();

    public static void Init()
    {
    }

    /// <summary>
    /// Assigns the cells in order. A failing cell stops the fill there: the cells before it keep their
    /// new values, it and every later cell keep what they held.
    /// </summary>
    internal static void Fill(string[] cells)
    {
        server_start_clear_log = TableToType.ToBool(cells[0]);
        server_load_version = TableToType.ToInt(cells[1]);
        ios_transaction_time = TableToType.ToInt(cells[2]);
        compress_network_data = TableToType.ToBool(cells[3]);
        client_auto_play_rate = TableToType.ToListFloat(cells[4]);
        debug_player_gm_level = TableToType.ToBool(cells[5]);
        instance_gold_rate = TableToType.ToBool(cells[6]);
        instance_exp_rate = TableToType.ToBool(cells[7]);
        instance_drop_rage = TableToType.ToBool(cells[8]);
        ui_waiting_time = TableToType.ToFloat(cells[9]);
        waiting_times = TableToType.ToFloat(cells[10]);
        Edition = TableToType.ToInt(cells[11]);
        Suit_is_Open = TableToType.ToListInt(cells[12]);
        client_display_severId = TableToType.ToListInt(cells[13]);
        SeverIdList = cells[14];
        reset_Feeder_count = TableToType.ToInt(cells[15]);
        display_unselect_branch = TableToType.ToInt(cells[16]);
        instance_branch_refesh_count = TableToType.ToInt(cells[17]);
        reset_branch_money = TableToType.ToInt(cells[18]);
        buyClearCard_cost_diamond = TableToType.ToInt(cells[19]);
        refesh_branch_time1 = TableToType.ToInt(cells[20]);
        refesh_branch_time2 = TableToType.ToInt(cells[21]);
        arena_treasure_heroTexture = cells[22];
        firstRealTimeStart = TableToType.ToInt(cells[23]);
        secondRealTimeStart = TableToType.ToInt(cells[24]);
        real_arena_time_left = TableToType.ToInt(cells[25]);
        arena_noRobot_Ptime = TableToType.ToInt(cells[26]);
        arena_base_score = TableToType.ToInt(cells[27]);
        arena_base_score_ratio = TableToType.ToFloat(cells[28]);
        arena_daily_reward_limit = TableToType.ToInt(cells[29]);
        real_jjc_matchingtime = TableToType.ToInt(cells[30]);
        diamond_buqian = TableToType.ToInt(cells[31]);
        Topup_firsttime = TableToType.ToInt(cells[32]);
        card_star_hp_rate = TableToType.ToFloat(cells[33]);
        card_star_atk_rate = TableToType.ToFloat(cells[34]);
        card_skill_point_max = TableToType.ToInt(cells[35]);
        card_buy_skill_point = TableToType.ToInt(cells[36]);
        card_evolution_level = TableToType.ToInt(cells[37]);
        card_evaluate_min_length = TableToType.ToInt(cells[38]);
        card_evaluate_max_length = TableToType.ToInt(cells[39]);
        card_evaluate_show_num = TableToType.ToInt(cells[40]);
        card_max_level_rare_level = TableToType.ToListInt(cells[41]);
        card_pokedex_star_max = TableToType.ToListInt(cells[42]);
        card_career_display = cells[43];
        shop_refresh_times = TableToType.ToListInt(cells[44]);
        id_item_can_sell = TableToType.ToListInt(cells[45]);
        buy_gold_by = TableToType.ToInt(cells[46]);
        buy_gold_base = TableToType.ToInt(cells[47]);
        id_guide_card_hjmsStar = TableToType.ToInt(cells[48]);
        player_max_level = TableToType.ToInt(cells[49]);
        Overflow_Exp_To_Coins_Rate = TableToType.ToInt(cells[50]);
        gold_buqian = TableToType.ToInt(cells[51]);
        player_change_name = TableToType.ToInt(cells[52]);
        player_change_name_shortLength = TableToType.ToInt(cells[53]);
        player_change_name_longLength = TableToType.ToInt(cells[54]);
        player_account_maxLength = TableToType.ToInt(cells[55]);
        player_account_minLength = TableToType.ToInt(cells[56]);
        player_verification_code_time = TableToType.ToInt(cells[57]);
        player_max_friends = TableToType.ToInt(cells[58]);
        sendFriendListMaxSize = TableToType.ToInt(cells[59]);
        acceptFriendListMaxSize = TableToType.ToInt(cells[60]);
        recommendFriendNum = TableToType.ToInt(cells[61]);
        giveStrengthCount = TableToType.ToInt(cells[62]);
        acceptStrengthCount = TableToType.ToInt(cells[63]);
        strengthNum = TableToType.ToInt(cells[64]);
        player_max_delete_count = TableToType.ToInt(cells[65]);
        can_assist_card_num = TableToType.ToInt(cells[66]);
        friend_money_once_num = TableToType.ToInt(cells[67]);
        friend_money_limit_days = TableToType.ToInt(cells[68]);
        friend_money_my_once_num = TableToType.ToInt(cells[69]);
        pk_friend_cd = TableToType.ToInt(cells[70]);
        robot_time = cells[71];
        player_chat_world = TableToType.ToInt(cells[72]);
        player_chat_sociaty = TableToType.ToInt(cells[73]);
        player_chat_friends = TableToType.ToInt(cells[74]);
        player_chat_system = TableToType.ToInt(cells[75]);
        player_chat_Level = TableToType.ToInt(cells[76]);
        battle_card_zoom = TableToType.ToFloat(cells[77]);
        battle_boss_card_zoom = TableToType.ToFloat(cells[78]);
        battle_bigboss_card_zoom = TableToType.ToFloat(cells[79]);
        battle_critical_damage_rate = TableToType.ToFloat(cells[80]);
        battler_max_rage = TableToType.ToInt(cells[81]);
        battler_default_get_rage = TableToType.ToInt(cells[82]);
        battler_attacker_get_rage = TableToType.ToInt(cells[83]);
        battler_defencer_get_rage = TableToType.ToInt(cells[84]);
        battler_killer_get_rage = TableToType.ToInt(cells[85]);
        hit_level_correct = TableToType.ToFloat(cells[86]);
        battle_hit_ratio_correct = TableToType.ToFloat(cells[87]);
        arena2_action_time = TableToType.ToInt(cells[88]);
        arena2_action_baodi_time = TableToType.ToInt(cells[89]);
        battle_attribute_buffId = TableToType.ToListInt(cells[90]);
        battle_attribute_movements = TableToType.ToListInt(cells[91]);
        battle_ai_fing_limit_hp = TableToType.ToFloat(cells[92]);
        battle_element_restrain_ratio = TableToType.ToFloat(cells[93]);
        active_spirit_skill_hp_trigger_interval = TableToType.ToListInt(cells[94]);
        client_camera_start_position = TableToType.ToListInt(cells[95]);
        client_camera_lerp_speed = TableToType.ToInt(cells[96]);
        hp_lower_die = TableToType.ToFloat(cells[97]);
        runaway_trigger_hp = TableToType.ToInt(cells[98]);
        battle_move_speed = TableToType.ToInt(cells[99]);
        battle_AOE_close_vip = TableToType.ToInt(cells[100]);
        jjc_into_battle_num = TableToType.ToInt(cells[101]);
        battle_jjc_play_speed = TableToType.ToFloat(cells[102]);
        battle_taunt_cd = TableToType.ToInt(cells[103]);
        battle_to_level_speed = TableToType.ToInt(cells[104]);
        battle_to_level_auto = TableToType.ToInt(cells[105]);
        battle_to_level_Exit = TableToType.ToInt(cells[106]);
        client_camera_scale_min = TableToType.ToInt(cells[107]);
        client_camera_scale_max = TableToType.ToInt(cells[108]);
        battle_Lock_in_our_before_levels = TableToType.ToInt(cells[109]);
        robot_sneer_rate = TableToType.ToFloat(cells[110]);
        Max_CardSpeed_Difference = TableToType.ToInt(cells[111]);
        init_power_max = TableToType.ToInt(cells[112]);
        max_add_power_num = TableToType.ToInt(cells[113]);
        buy_power_add = TableToType.ToInt(cells[114]);
        mining_reset_cost_item = TableToType.ToInt(cells[115]);
        mining_reset_cost_diamond = TableToType.ToInt(cells[116]);
        mining_buyBomb_cost_diamond = TableToType.ToInt(cells[117]);
        mining_reset_add_boss_lv = TableToType.ToInt(cells[118]);
        mining_buyPower_cost_diamond = TableToType.ToInt(cells[119]);
        mining_buy_sweep2_cost_diamond = TableToType.ToInt(cells[120]);
        mining_buy_sweep3_cost_diamond = TableToType.ToInt(cells[121]);
        mining_buyPower_get_num = TableToType.ToInt(cells[122]);
        max_EQUquitty = TableToType.ToInt(cells[123]);
        Bag_MaxUseName = TableToType.ToInt(cells[124]);
        welfare_buy_fund_cost = TableToType.ToInt(cells[125]);
        operate_everyday_recharge_barNum = TableToType.ToInt(cells[126]);
        convoy_gadget_get = TableToType.ToFloat(cells[127]);
        convoy_attribute_restraint_add = TableToType.ToFloat(cells[128]);
        convoy_can_gadget_num = TableToType.ToInt(cells[129]);
        convoy_can_convoy_num = TableToType.ToInt(cells[130]);
        convoy_refresh_num = TableToType.ToInt(cells[131]);
        convoy_protect_time = TableToType.ToInt(cells[132]);
        convoy_lineNum = TableToType.ToInt(cells[133]);
        convoy_lineHeight = TableToType.ToInt(cells[134]);
        holiday_start_time = cells[135];
        holiday_end_time = cells[136];
        activity_treasure_heroTexture = TableToType.ToInt(cells[137]);
        activity_scoreRank_FirstColor = cells[138];
        activity_scoreRank_SecondColor = cells[139];
        activity_scoreRank_ThirdColor = cells[140];
        activity_treasure_score = TableToType.ToInt(cells[141]);
        activity_link_weixin_goto = cells[142];
        activity_link_taobao_goto = cells[143];
        invite_reward = cells[144];
        limited_time_gift_start_one = cells[145];
        limited_time_gift_stop_one = cells[146];
        limited_time_gift_start_two = cells[147];
        limited_time_gift_stop_two = cells[148];
        guild_ChangeIcon_Cost = TableToType.ToInt(cells[149]);
        guild_Create_Cost = TableToType.ToInt(cells[150]);
        guild_heroPiece_maxNum = TableToType.ToInt(cells[151]);
        guild_max_day_apply = TableToType.ToInt(cells[152]);
        guild_maxNum = TableToType.ToInt(cells[153]);
        guild_max_elders_num = TableToType.ToInt(cells[154]);
        guild_givePiece_moneyNum = TableToType.ToInt(cells[155]);
        guild_max_give_count = TableToType.ToInt(cells[156]);
        guild_water_get_honor = TableToType.ToInt(cells[157]);
        guild_water_get_myHonor = TableToType.ToInt(cells[158]);
        guild_mineral_get_honor = TableToType.ToInt(cells[159]);
        guild_mineral_get_myHonor = TableToType.ToInt(cells[160]);
        boss_attack_correct = TableToType.ToFloat(cells[161]);
        boss_hp_correct = TableToType.ToFloat(cells[162]);
        boss_live_time = TableToType.ToInt(cells[163]);
        boss_battle_cd = TableToType.ToInt(cells[164]);
        open_boss_counts = TableToType.ToInt(cells[165]);
        union_battle_count = TableToType.ToInt(cells[166]);
        union_reputation_award = TableToType.ToListInt(cells[167]);
        buy_union_attack_count = TableToType.ToInt(cells[168]);
        Giant_setCard_Rate = cells[169];
        Giant_Parts_Upgrade_Items = TableToType.ToInt(cells[170]);
        WorldBoss_FreeTimes = TableToType.ToInt(cells[171]);
        WorldBoss_RefreshTime = TableToType.ToInt(cells[172]);
        WorldBoss_AddLv_KillTimes = TableToType.ToInt(cells[173]);
        Boss_Score_hurt = TableToType.ToInt(cells[174]);
        fighting_divide_count = TableToType.ToInt(cells[175]);
        min_totoal_fight = TableToType.ToInt(cells[176]);
        max_totoal_fight = TableToType.ToInt(cells[177]);
        matching_section = TableToType.ToListInt(cells[178]);
        DIY_Make_Count_Max = TableToType.ToInt(cells[179]);
        DIY_CreateCard_Count_Max = TableToType.ToInt(cells[180]);
        diy_drop_item = cells[181];
        diy_win_reward = TableToType.ToInt(cells[182]);
        miracle_boss_num = TableToType.ToInt(cells[183]);
        miracle_search_cd = TableToType.ToInt(cells[184]);
        miracle_remove_cd_cost = TableToType.ToInt(cells[185]);
        miracle_start_time1 = TableToType.ToInt(cells[186]);
        miracle_end_time1 = TableToType.ToInt(cells[187]);
        miracle_start_time2 = TableToType.ToInt(cells[188]);
        miracle_end_time2 = TableToType.ToInt(cells[189]);
        miracle_start_time3 = TableToType.ToInt(cells[190]);
        miracle_end_time3 = TableToType.ToInt(cells[191]);
        miracle_frist_kill_reward = cells[192];
        miracle_max_kill_reward = cells[193];
        miracle_level_matching_section = TableToType.ToListInt(cells[194]);
        month_card_can_get = TableToType.ToInt(cells[195]);
        month_card_cost = TableToType.ToInt(cells[196]);
        super_card_can_get = TableToType.ToInt(cells[197]);
        super_card_cost = TableToType.ToInt(cells[198]);
        seven_day_reward = cells[199];
        yqdleiji_dan = TableToType.ToInt(cells[200]);
        yqdleiji_shuang = TableToType.ToInt(cells[201]);
        yqdjiangli_dan = cells[202];
        yqdjiangli_shuang = cells[203];
        Carve_up_Range = cells[204];
        Cumulative_Punch_Card = cells[205];
        Clock_Time = cells[206];
        init_jackpot = cells[207];
        Eggs_Gold_Consume_Item = cells[208];
        Eggs_Gold_Count = TableToType.ToInt(cells[209]);
        Eggs_Gold_Item_Count = TableToType.ToInt(cells[210]);
        Hammer_Conversion = TableToType.ToInt(cells[211]);
        Pray_Coin_Count = TableToType.ToInt(cells[212]);
        Pray_Coin_Init_Count = TableToType.ToInt(cells[213]);
        Flop_Reset = TableToType.ToInt(cells[214]);
        Flop_cost = TableToType.ToInt(cells[215]);
        Flop_Reset_Count = TableToType.ToInt(cells[216]);
        Flop_Zengsong_Item = cells[217];
        Diamond_rebate_consume = TableToType.ToInt(cells[218]);
        Diamond_rebate_consume_zuanshi = TableToType.ToInt(cells[219]);
        Diamond_rebate_Jackpot_zuanshi = TableToType.ToInt(cells[220]);
        Diamond_rebate_count = TableToType.ToInt(cells[221]);
        Diamond_rebate_init_count = TableToType.ToInt(cells[222]);
        Cherry_blossoms_consumption = TableToType.ToInt(cells[223]);
        Cherry_blossoms_max_count = TableToType.ToInt(cells[224]);
        Changer_seed_num = TableToType.ToInt(cells[225]);
        Changer_seed_max_count = TableToType.ToInt(cells[226]);
        workshop_weigh_ratio = TableToType.ToInt(cells[227]);
        workshop_weigh_exp = TableToType.ToInt(cells[228]);
        workshop_trunPotFail_exp = TableToType.ToInt(cells[229]);
        workshop_max_weigh_num = TableToType.ToInt(cells[230]);
        workshop_speed_cost = TableToType.ToInt(cells[231]);
        workshop_cook_moveX = TableToType.ToInt(cells[232]);
        workshop_cook_moveY = TableToType.ToInt(cells[233]);
        workshop_cooking_upSpeed = TableToType.ToInt(cells[234]);
        workshop_cooking_downSpeed = TableToType.ToInt(cells[235]);
        workshop_cook_time = TableToType.ToInt(cells[236]);
        workshop_cook_turnPotTime = TableToType.ToInt(cells[237]);
        workshop_cook_successBar = TableToType.ToInt(cells[238]);
        workshop_cook_needItemNum = TableToType.ToInt(cells[239]);
        workshop_accelerate_time2 = TableToType.ToInt(cells[240]);
        workshop_accelerate_time1 = TableToType.ToInt(cells[241]);
        workshop_help_counts = TableToType.ToInt(cells[242]);
        workshop_speed_up = TableToType.ToInt(cells[243]);
        bless_exchange_need_count = TableToType.ToInt(cells[244]);
        bless_spirit_1 = TableToType.ToInt(cells[245]);
        bless_spirit_2 = TableToType.ToInt(cells[246]);
        bless_spirit_3 = TableToType.ToInt(cells[247]);
        bless_spirit_4 = TableToType.ToInt(cells[248]);
        teamCopy_EnterCard = TableToType.ToInt(cells[249]);
        sendInviCd = TableToType.ToInt(cells[250]);
        buy_coupon_num = TableToType.ToInt(cells[251]);
        addCoupon_time = TableToType.ToInt(cells[252]);
        roleactiontime = TableToType.ToInt(cells[253]);
        teamactiontime = TableToType.ToInt(cells[254]);
        teambottomguardtime = TableToType.ToInt(cells[255]);
        team_min_playermember = TableToType.ToInt(cells[256]);
        team_double = TableToType.ToListInt(cells[257]);
        batter_time_team = TableToType.ToInt(cells[258]);
        off_create_ru_chang_juan = TableToType.ToInt(cells[259]);
        off_masses_chang_juan = TableToType.ToInt(cells[260]);
        maincity_people_State = TableToType.ToBool(cells[261]);
        maincity_arena_State = TableToType.ToBool(cells[262]);
        maincity_link_Btn_State = TableToType.ToBool(cells[263]);
        maincity_novice_OpenLv = TableToType.ToInt(cells[264]);
        maincity_novice_CloseLv = TableToType.ToInt(cells[265]);
        client_display_pcitures = TableToType.ToListString(cells[266]);
        maincity_link_Btn_goto = cells[267];
        my_rank_section = TableToType.ToListInt(cells[268]);
        ui_jjc_rank_reward_time = TableToType.ToInt(cells[269]);
        free_battle_counts = TableToType.ToInt(cells[270]);
        battle_Ranking_isAuto = TableToType.ToBool(cells[271]);
        battle_Ranking_spped = TableToType.ToFloat(cells[272]);
        _ = cells[273];
        _ = cells[274];
        _ = cells[275];
        _ = cells[276];
        Max_DIYItem_num = TableToType.ToInt(cells[277]);
        Random_Name_Shield_Language = cells[278];
        mining_buySpeedUp_minute_consume = TableToType.ToFloat(cells[279]);
        battle_to_level_speeds = TableToType.ToListInt(cells[280]);
    }

    /// <summary>Back to the values before any row was read.</summary>
    internal static void Reset()
    {
        server_start_clear_log = false;
        server_load_version = 0;
        ios_transaction_time = 0;
        compress_network_data = false;
        client_auto_play_rate = new List<float>();
        debug_player_gm_level = false;
        instance_gold_rate = false;
        instance_exp_rate = false;
        instance_drop_rage = false;
        ui_waiting_time = 0f;
        waiting_times = 0f;
        Edition = 0;
        Suit_is_Open = new List<int>();
        client_display_severId = new List<int>();
        SeverIdList = string.Empty;
        reset_Feeder_count = 0;
        display_unselect_branch = 0;
        instance_branch_refesh_count = 0;
        reset_branch_money = 0;
        buyClearCard_cost_diamond = 0;
        refesh_branch_time1 = 0;
        refesh_branch_time2 = 0;
        arena_treasure_heroTexture = string.Empty;
        firstRealTimeStart = 0;
        secondRealTimeStart = 0;
        real_arena_time_left = 0;
        arena_noRobot_Ptime = 0;
        arena_base_score = 0;
        arena_base_score_ratio = 0f;
        arena_daily_reward_limit = 0;
        real_jjc_matchingtime = 0;
        diamond_buqian = 0;
        Topup_firsttime = 0;
        card_star_hp_rate = 0f;
        card_star_atk_rate = 0f;
        card_skill_point_max = 0;
        card_buy_skill_point = 0;
        card_evolution_level = 0;
        card_evaluate_min_length = 0;
        card_evaluate_max_length = 0;
        card_evaluate_show_num = 0;
        card_max_level_rare_level = new List<int>();
        card_pokedex_star_max = new List<int>();
        card_career_display = string.Empty;
        shop_refresh_times = new List<int>();
        id_item_can_sell = new List<int>();
        buy_gold_by = 0;
        buy_gold_base = 0;
        id_guide_card_hjmsStar = 0;
        player_max_level = 0;
        Overflow_Exp_To_Coins_Rate = 0;
        gold_buqian = 0;
        player_change_name = 0;
        player_change_name_shortLength = 0;
        player_change_name_longLength = 0;
        player_account_maxLength = 0;
        player_account_minLength = 0;
        player_verification_code_time = 0;
        player_max_friends = 0;
        sendFriendListMaxSize = 0;
        acceptFriendListMaxSize = 0;
        recommendFriendNum = 0;
        giveStrengthCount = 0;
        acceptStrengthCount = 0;
        strengthNum = 0;
        player_max_delete_count = 0;
        can_assist_card_num = 0;
        friend_money_once_num = 0;
        friend_money_limit_days = 0;
        friend_money_my_once_num = 0;
        pk_friend_cd = 0;
        robot_time = string.Empty;
        player_chat_world = 0;
        player_chat_sociaty = 0;
        player_chat_friends = 0;
        player_chat_system = 0;
        player_chat_Level = 0;
        battle_card_zoom = 0f;
        battle_boss_card_zoom = 0f;
        battle_bigboss_card_zoom = 0f;
        battle_critical_damage_rate = 0f;
        battler_max_rage = 0;
        battler_default_get_rage = 0;
        battler_attacker_get_rage = 0;
        battler_defencer_get_rage = 0;
        battler_killer_get_rage = 0;
        hit_level_correct = 0f;
        battle_hit_ratio_correct = 0f;
        arena2_action_time = 0;
        arena2_action_baodi_time = 0;
        battle_attribute_buffId = new List<int>();
        battle_attribute_movements = new List<int>();
        battle_ai_fing_limit_hp = 0f;
        battle_element_restrain_ratio = 0f;
        active_spirit_skill_hp_trigger_interval = new List<int>();
        client_camera_start_position = new List<int>();
        client_camera_lerp_speed = 0;
        hp_lower_die = 0f;
        runaway_trigger_hp = 0;
        battle_move_speed = 0;
        battle_AOE_close_vip = 0;
        jjc_into_battle_num = 0;
        battle_jjc_play_speed = 0f;
        battle_taunt_cd = 0;
        battle_to_level_speed = 0;
        battle_to_level_auto = 0;
        battle_to_level_Exit = 0;
        client_camera_scale_min = 0;
        client_camera_scale_max = 0;
        battle_Lock_in_our_before_levels = 0;
        robot_sneer_rate = 0f;
        Max_CardSpeed_Difference = 0;
        init_power_max = 0;
        max_add_power_num = 0;
        buy_power_add = 0;
        mining_reset_cost_item = 0;
        mining_reset_cost_diamond = 0;
        mining_buyBomb_cost_diamond = 0;
        mining_reset_add_boss_lv = 0;
        mining_buyPower_cost_diamond = 0;
        mining_buy_sweep2_cost_diamond = 0;
        mining_buy_sweep3_cost_diamond = 0;
        mining_buyPower_get_num = 0;
        max_EQUquitty = 0;
        Bag_MaxUseName = 0;
        welfare_buy_fund_cost = 0;
        operate_everyday_recharge_barNum = 0;
        convoy_gadget_get = 0f;
        convoy_attribute_restraint_add = 0f;
        convoy_can_gadget_num = 0;
        convoy_can_convoy_num = 0;
        convoy_refresh_num = 0;
        convoy_protect_time = 0;
        convoy_lineNum = 0;
        convoy_lineHeight = 0;
        holiday_start_time = string.Empty;
        holiday_end_time = string.Empty;
        activity_treasure_heroTexture = 0;
        activity_scoreRank_FirstColor = string.Empty;
        activity_scoreRank_SecondColor = string.Empty;
        activity_scoreRank_ThirdColor = string.Empty;
        activity_treasure_score = 0;
        activity_link_weixin_goto = string.Empty;
        activity_link_taobao_goto = string.Empty;
        invite_reward = string.Empty;
        limited_time_gift_start_one = string.Empty;
        limited_time_gift_stop_one = string.Empty;
        limited_time_gift_start_two = string.Empty;
        limited_time_gift_stop_two = string.Empty;
        guild_ChangeIcon_Cost = 0;
        guild_Create_Cost = 0;
        guild_heroPiece_maxNum = 0;
        guild_max_day_apply = 0;
        guild_maxNum = 0;
        guild_max_elders_num = 0;
        guild_givePiece_moneyNum = 0;
        guild_max_give_count = 0;
        guild_water_get_honor = 0;
        guild_water_get_myHonor = 0;
        guild_mineral_get_honor = 0;
        guild_mineral_get_myHonor = 0;
        boss_attack_correct = 0f;
        boss_hp_correct = 0f;
        boss_live_time = 0;
        boss_battle_cd = 0;
        open_boss_counts = 0;
        union_battle_count = 0;
        union_reputation_award = new List<int>();
        buy_union_attack_count = 0;
        Giant_setCard_Rate = string.Empty;
        Giant_Parts_Upgrade_Items = 0;
        WorldBoss_FreeTimes = 0;
        WorldBoss_RefreshTime = 0;
        WorldBoss_AddLv_KillTimes = 0;
        Boss_Score_hurt = 0;
        fighting_divide_count = 0;
        min_totoal_fight = 0;
        max_totoal_fight = 0;
        matching_section = new List<int>();
        DIY_Make_Count_Max = 0;
        DIY_CreateCard_Count_Max = 0;
        diy_drop_item = string.Empty;
        diy_win_reward = 0;
        miracle_boss_num = 0;
        miracle_search_cd = 0;
        miracle_remove_cd_cost = 0;
        miracle_start_time1 = 0;
        miracle_end_time1 = 0;
        miracle_start_time2 = 0;
        miracle_end_time2 = 0;
        miracle_start_time3 = 0;
        miracle_end_time3 = 0;
        miracle_frist_kill_reward = string.Empty;
        miracle_max_kill_reward = string.Empty;
        miracle_level_matching_section = new List<int>();
        month_card_can_get = 0;
        month_card_cost = 0;
        super_card_can_get = 0;
        super_card_cost = 0;
        seven_day_reward = string.Empty;
        yqdleiji_dan = 0;
        yqdleiji_shuang = 0;
        yqdjiangli_dan = string.Empty;
        yqdjiangli_shuang = string.Empty;
        Carve_up_Range = string.Empty;
        Cumulative_Punch_Card = string.Empty;
        Clock_Time = string.Empty;
        init_jackpot = string.Empty;
        Eggs_Gold_Consume_Item = string.Empty;
        Eggs_Gold_Count = 0;
        Eggs_Gold_Item_Count = 0;
        Hammer_Conversion = 0;
        Pray_Coin_Count = 0;
        Pray_Coin_Init_Count = 0;
        Flop_Reset = 0;
        Flop_cost = 0;
        Flop_Reset_Count = 0;
        Flop_Zengsong_Item = string.Empty;
        Diamond_rebate_consume = 0;
        Diamond_rebate_consume_zuanshi = 0;
        Diamond_rebate_Jackpot_zuanshi = 0;
        Diamond_rebate_count = 0;
        Diamond_rebate_init_count = 0;
        Cherry_blossoms_consumption = 0;
        Cherry_blossoms_max_count = 0;
        Changer_seed_num = 0;
        Changer_seed_max_count = 0;
        workshop_weigh_ratio = 0;
        workshop_weigh_exp = 0;
        workshop_trunPotFail_exp = 0;
        workshop_max_weigh_num = 0;
        workshop_speed_cost = 0;
        workshop_cook_moveX = 0;
        workshop_cook_moveY = 0;
        workshop_cooking_upSpeed = 0;
        workshop_cooking_downSpeed = 0;
        workshop_cook_time = 0;
        workshop_cook_turnPotTime = 0;
        workshop_cook_successBar = 0;
        workshop_cook_needItemNum = 0;
        workshop_accelerate_time2 = 0;
        workshop_accelerate_time1 = 0;
        workshop_help_counts = 0;
        workshop_speed_up = 0;
        bless_exchange_need_count = 0;
        bless_spirit_1 = 0;
        bless_spirit_2 = 0;
        bless_spirit_3 = 0;
        bless_spirit_4 = 0;
        teamCopy_EnterCard = 0;
        sendInviCd = 0;
        buy_coupon_num = 0;
        addCoupon_time = 0;
        roleactiontime = 0;
        teamactiontime = 0;
        teambottomguardtime = 0;
        team_min_playermember = 0;
        team_double = new List<int>();
        batter_time_team = 0;
        off_create_ru_chang_juan = 0;
        off_masses_chang_juan = 0;
        maincity_people_State = false;
        maincity_arena_State = false;
        maincity_link_Btn_State = false;
        maincity_novice_OpenLv = 0;
        maincity_novice_CloseLv = 0;
        client_display_pcitures = new List<string>();
        maincity_link_Btn_goto = string.Empty;
        my_rank_section = new List<int>();
        ui_jjc_rank_reward_time = 0;
        free_battle_counts = 0;
        battle_Ranking_isAuto = false;
        battle_Ranking_spped = 0f;
        Max_DIYItem_num = 0;
        Random_Name_Shield_Language = string.Empty;
        mining_buySpeedUp_minute_consume = 0f;
        battle_to_level_speeds = new List<int>();
    }
}
