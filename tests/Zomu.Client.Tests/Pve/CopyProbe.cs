using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Core.Net;
using Zomu.Client.Pve;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Pve;

/// <summary>
/// The story copies over the sample tables in a headless host with the panel manager and the copy screens' views:
/// the copy reception, a copy state to start from, and the kit's recorder of what was opened, shown and sent.
/// </summary>
internal sealed class CopyProbe : IDisposable
{
    public readonly PanelFixture Panels;
    public readonly KitProbe Kit;
    public readonly DialogRecorder Dialogs = new();
    public readonly LogCapture Log = new();

    public CopyProbe()
    {
        Panels = new PanelFixture();
        Panels.AddViews("UI_Copy/UI_Copy", "UI_Copy/PART_BranchEnter", "UI_Copy/PART_BranchTask", "UI_Copy/UI_AllStarReward", "UI_Main/UI_CopyEMU",
            "UI_Bag/PART_Item");
        BagItemUtil.Reset();
        Kit = new KitProbe();
        Kit.Tables.Reload(DropOutCfgHelper.instance.ReloadConfig, StarRewardCfgHelper.instance.ReloadConfig, MainAllStarCfgHelper.instance.ReloadConfig,
            MapCfgHelper.instance.ReloadConfig, BuyCountCfgHelper.instance.ReloadConfig, VipCfgHelper.instance.ReloadConfig);
        UIStageReception.Init(ENetModule.Copy);
    }

    /// <summary>A reply of the copy module, with the request body it remembered.</summary>
    public static void Reply(EStageCmd cmd, string body, string clientJson = "") =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.Copy, (int)cmd, Encoding.UTF8.GetBytes(body)), clientJson);

    /// <summary>The copy state as a 7/3 reply brings it.</summary>
    public static void State(string json) => Reply(EStageCmd.GET_FUBEN_INFO, json);

    /// <summary>The chapter map opened on <paramref name="state"/>, as its request's reply shows it.</summary>
    public UIStageMapPanel OpenMap(string state)
    {
        PanelFixture.Open(EPanelID.Copy);
        Panels.Host.Run(1);
        State(state);
        Panels.Host.Run(3);
        return (UIStageMapPanel)Panels.Manager.GetPanel(EPanelID.Copy)!;
    }

    public void Dispose()
    {
        Log.Dispose();
        Dialogs.Dispose();
        Kit.Dispose();
        Panels.Dispose();
    }
}
