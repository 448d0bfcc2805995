namespace Zomu.Client.Session;

/// <summary>The role creation screen's checks and its request, apart from the view.</summary>
public static class UICreateRoleUtil
{
    /// <summary>
    /// The confirm step: a series must be chosen, the name as typed must fit the byte bounds, and a name
    /// of blanks alone is refused, since it would reach the server as an empty name. The name is sent
    /// without its leading and trailing blanks. True when the request went out.
    /// </summary>
    public static bool Confirm(int scriptId, string? typedName, string icon)
    {
        if (scriptId == 0)
        {
            UIDialog.JustShowText(Language.text("ui_player_select_scripts"));
            return false;
        }
        var value = typedName ?? string.Empty;
        var name = value.Trim();
        if (value.Length > 0 && name.Length == 0)
        {
            UIDialog.Show("ui_input_not_spaces");
            return false;
        }
        if (!VerifyInputUtil.VerifyInputLength(value, WorldRule.player_change_name_shortLength, WorldRule.player_change_name_longLength, true)) return false;
        OutLog.Log("Try Create Role : RoleName = " + name);
        UIRoleRequest.CreateRole(UIRoleRequest.StartCardId, icon, name, scriptId);
        return true;
    }

    /// <summary>
    /// A random name: the first part of one row and, drawn on its own, the second part of another; null
    /// (and a log line) when the player's language has no rows.
    /// </summary>
    public static string? RandomName(IReadOnlyList<(string firstName, string secondName)> rows, Random random)
    {
        if (rows.Count == 0)
        {
            OutLog.Log("RandomNameCfg : OnGet, Current Language Is Null");
            return null;
        }
        var first = rows[random.Next(rows.Count)].firstName;
        var second = rows[random.Next(rows.Count)].secondName;
        return first + second;
    }
}
