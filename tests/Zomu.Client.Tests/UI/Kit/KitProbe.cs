using System.Globalization;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Unlock;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>
/// The sample tables, a level-30 player with one card, and a game socket that keeps what it would send. Records, as
/// short lines in order, every panel the kit asks to open or hide, the other events it posts, the frames it puts on
/// the wire, the panels it leaves pending for a reply and the toasts it shows. Tables, the bus and the socket are
/// process-wide, so tests using it belong to the "EngineLog" collection.
/// </summary>
internal sealed class KitProbe : IDisposable
{
    public readonly TableScope Tables = new();
    public readonly GameSocket Socket = new();
    private readonly List<string> _events = new();
    private readonly Handler<EPanelID> _open;
    private readonly Handler<EPanelID, PanelData> _openWith;
    private readonly Handler<EPanelID> _hide;
    private readonly Handler<Shop.CustomTabType> _tab;
    private readonly Handler _branch;
    private readonly Action<EPanelID, PanelData> _shown;
    private int _read;
    private readonly SettingInfo.LanguageId _language = SettingData.setting.language;

    public KitProbe()
    {
        ClientReset.Account();
        OpenViewMgr.instance.NeedOpenView.Clear();
        Tables.SampleTables();
        Tables.Reload(
            ModuleOpenCfgHelper.instance.ReloadConfig,
            StageMainCfgHelper.instance.ReloadConfig,
            StageBranchCfgHelper.instance.ReloadConfig,
            StageBranchTypeCfgHelper.instance.ReloadConfig,
            CardCfgHelper.instance.ReloadConfig,
            ItemCfgHelper.instance.ReloadConfig,
            GotoCfgHelper.instance.ReloadConfig,
            LanguageCfgHelper.instance.ReloadConfig,
            LanguageTypeCfgHelper.instance.ReloadConfig,
            CardEvolutionCfgHelper.instance.ReloadConfig,
            RewardCfgHelper.instance.ReloadConfig);
        SettingData.setting.language = SettingInfo.LanguageId.english;
        PlayerData.playerVo = new PlayerRecord { level = 30, vipLevel = 3, createDays = 3 };
        UICardDataMgr.instance.cardAllList = [new PlayerCardRecord { cardId = 9001, baseId = 5 }];
        _open = id => _events.Add("open " + id);
        _openWith = (id, data) => _events.Add(("open " + id + " " + Describe(data.data) + (data.data2 == null ? string.Empty : " " + Describe(data.data2))).TrimEnd());
        _hide = id => _events.Add("hide " + id);
        _tab = tab => _events.Add("post RechargeShopChange " + tab);
        _branch = () => _events.Add("post Copy_Branch_OnSelect");
        _shown = (id, data) =>
        {
            // a screen not built yet is toasted by the logic manager, which has tests of its own; the kit's own
            // effects are recorded without it
            if (id == EPanelID.LabDialog && Equals(data.data, UILogicManager.NotOpenYetKey)) return;
            if (id == EPanelID.LabDialog) _events.Add("toast " + data.data);
            else if (data.data is UIDialogData dialog) _events.Add("dialog " + dialog.Text);
        };
        MessageCenter.AddMessage(EMessage.Open_View, _open);
        MessageCenter.AddMessage(EMessage.Open_View, _openWith);
        MessageCenter.AddMessage(EMessage.Hide_View, _hide);
        MessageCenter.AddMessage(EMessage.RechargeShopChange, _tab);
        MessageCenter.AddMessage(EMessage.Copy_Branch_OnSelect, _branch);
        UIDialog.Shown += _shown;
        // a destination that opens a screen sends what that screen's logic asks for on its show, so the logic
        // manager listens here whatever earlier tests did, with no logic of theirs left over
        UILogicManager.Instance.ResetForTests();
        UILogicManager.Instance.InitManager();
    }

    /// <summary>What happened since the probe was made (or last read), in order: the kit's effects and the frames it sent.</summary>
    public List<string> Take()
    {
        var all = new List<string>(_events);
        all.AddRange(Frames().Select(f => "send " + f.module + "/" + f.cmd + (f.body.Length == 0 ? string.Empty : " " + f.body)));
        foreach (var pending in OpenViewMgr.instance.NeedOpenView) all.Add("pending " + pending.panelID + (pending.data?.data is { } d ? " " + Describe(d) : string.Empty));
        _events.Clear();
        OpenViewMgr.instance.NeedOpenView.Clear();
        _read = Socket.QueuedSpan.Length;
        return all;
    }

    /// <summary>The frames queued on the socket since the last read: module number, command, body text.</summary>
    public List<(int module, int cmd, string body)> Frames() => Zomu.Client.Tests.Support.Frames.Read(Socket.QueuedSpan.ToArray(), _read);

    public static string Describe(object? value) => value switch
    {
        null => "-",
        UICardPanelData card => "card " + card.card.cardId.ToString(CultureInfo.InvariantCulture) + " " + card.actionType,
        SweepTarget sweep => "sweep " + sweep.LevedId.ToString(CultureInfo.InvariantCulture) + " " + sweep.EBattleType,
        CardCfg card => "cardcfg " + card.id.ToString(CultureInfo.InvariantCulture),
        UIBagItemDetailsData details => "details " + (details.ItemCfg?.id ?? details.CardCfg?.id ?? 0).ToString(CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "-",
    };

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.Open_View, _open);
        MessageCenter.RemoveMessage(EMessage.Open_View, _openWith);
        MessageCenter.RemoveMessage(EMessage.Hide_View, _hide);
        MessageCenter.RemoveMessage(EMessage.RechargeShopChange, _tab);
        MessageCenter.RemoveMessage(EMessage.Copy_Branch_OnSelect, _branch);
        UIDialog.Shown -= _shown;
        UILogicManager.Instance.ResetForTests();
        SettingData.setting.language = _language;
        ClientReset.Account();
        UIDialog.ClearQueues();
        Tables.Dispose();
    }
}
