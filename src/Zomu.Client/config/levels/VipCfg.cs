using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One VIP level and what it allows; the levels run from 0 without gaps.</summary>
public class VipCfg : ICfg
{
    /// <summary>The VIP level.</summary>
    public int id;

    /// <summary>VIP experience needed to pass to the next level.</summary>
    public int needExp;

    public string _description = string.Empty;

    /// <summary>Star threshold of sweeping.</summary>
    public int mopping_up_star;

    public int num_branch_everyday;
    public int buy_gold_everyday;
    public int add_equbag_num;
    public int reset_train_everyday;
    public string gift_refresh_time = string.Empty;

    /// <summary>Highest battle speed allowed.</summary>
    public int battle_speed;

    public int bug_gadget_num;
    public int convoy_team_num;
    public int buy_convoy;
    public int machine_num;
    public int help_num;
    public int buy_copyActivity;
    public int resetBrach;

    /// <summary>Texture shown with the level; empty for none.</summary>
    public string vip_textures = string.Empty;

    public string description => Language.text(_description);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        needExp = TableToType.ToInt(cells[1]);
        _description = cells[2];
        mopping_up_star = TableToType.ToInt(cells[3]);
        num_branch_everyday = TableToType.ToInt(cells[4]);
        buy_gold_everyday = TableToType.ToInt(cells[5]);
        add_equbag_num = TableToType.ToInt(cells[6]);
        reset_train_everyday = TableToType.ToInt(cells[7]);
        gift_refresh_time = cells[8];
        battle_speed = TableToType.ToInt(cells[9]);
        bug_gadget_num = TableToType.ToInt(cells[10]);
        convoy_team_num = TableToType.ToInt(cells[11]);
        buy_convoy = TableToType.ToInt(cells[12]);
        machine_num = TableToType.ToInt(cells[13]);
        help_num = TableToType.ToInt(cells[14]);
        buy_copyActivity = TableToType.ToInt(cells[15]);
        resetBrach = TableToType.ToInt(cells[16]);
        vip_textures = cells[17];
    }
}
