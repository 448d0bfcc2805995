/*
 * Draws one guild in the join list and sends the player's application to it. OnBindItemElements
 * finds the widgets and wires the button once, and UpdateItem then fills them for the record it is
 * given. The button handler goes through guildData, so a tap applies to whichever guild the cell
 * shows at that moment.
 */
namespace Zomu.Client.Guild;

/// <summary>One guild of the join list: icon, name, members, level, and the apply or join button.</summary>
public sealed class UIGuildItem : GridPartItem
{
    public UIGuildRecords.GuildRecord? guildData;
    public UISprite? GuildIcon;
    public UILabel? GuildName;
    public UILabel? GuildNum_1;
    public UILabel? InGuildText;
    public UILabel? GuildLv;
    public GameObject? JoinBtn;

    /// <summary>The key of the button's label: an open guild takes the player at once.</summary>
    public static string ButtonKey(int applySet) => applySet == (int)VerificationType.NonVerification ? "ui_guild_joinNow" : "ui_guild_Appli";

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        GuildIcon = go.FindThenScript<UISprite>("GuildIcon");
        GuildName = go.FindThenScript<UILabel>("GuildName");
        GuildNum_1 = go.FindThenScript<UILabel>("GuildNum_1");
        GuildLv = go.FindThenScript<UILabel>("GuildLv");
        JoinBtn = go.FindCom("JoinBtn");
        InGuildText = go.FindThenScript<UILabel>("JoinBtn/InGuildText");
        if (JoinBtn != null) MyEventListener.Get(JoinBtn).onClick = _ => Apply();
    }

    public override void UpdateItem(object? itemData)
    {
        // Stored before the null check, so an item that is no guild record also disarms the
        // button, although the old texts stay.
        guildData = itemData as UIGuildRecords.GuildRecord;
        if (guildData == null) return;
        if (GuildIcon != null) GuildIcon.spriteName = UIGuildUtil.IconOf(guildData.guildIcon);
        if (GuildName != null) GuildName.text = LabelTextUtil.Name(guildData.guildName);
        if (GuildNum_1 != null) GuildNum_1.text = UIGuildUtil.GetPeopleNum(guildData.memenbers, guildData.guildLv);
        if (GuildLv != null) GuildLv.text = UIGuildUtil.GetBuildLv(guildData.guildLv);
        // With applySet equal to NonVerification the label is "ui_guild_joinNow", with any other
        // value "ui_guild_Appli". Only the wording differs: both send the same ApplyGuild request.
        if (InGuildText != null) InGuildText.text = Language.text(ButtonKey(guildData.applySet));
    }

    private void Apply()
    {
        if (guildData != null) UIGuildRequest.ApplyGuild(guildData.guildId);
    }
}
