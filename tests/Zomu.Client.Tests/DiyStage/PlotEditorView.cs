using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;
using Zomu.Client.Resources.Assets;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The plot editor's "PreviewCard" object for tests of its insides, hidden as the editor's view has it, made of the
/// card editor's picker and centre parts with the plot editor's components on them.
/// </summary>
internal static class PlotEditorView
{
    public static readonly string[] Views =
        ["UI_Building/UI_EditCard", "UI_Building/PART_BuildCardUnit", "UI_Building/PART_LV", "UI_Cards/zhantai", "UI_Cards/Part_CardStar"];

    public static GameObject PreviewCard()
    {
        var top = EngineObject.Instantiate(AssetMgr.LoadUIPrefab("UI_Building/UI_EditCard")!);
        var card = new GameObject("PreviewCard");
        card.SetActive(false);
        card.transform.SetParent(top.transform, false);
        top.FindCom("TapNSelectPart")!.transform.SetParent(card.transform, false);
        top.FindCom("CenterPartPanel")!.transform.SetParent(card.transform, false);
        card.FindCom("TapNSelectPart")!.AddComponent<DIYStagePlotSelectCard>();
        card.FindCom("CenterPartPanel/CardInfor")!.AddComponent<ModelPreview>();
        card.AddComponent<PartPreviewCard>();
        return card;
    }

    public static GameObject Top(GameObject previewCard) => previewCard.transform.parent!.gameObject;
}
