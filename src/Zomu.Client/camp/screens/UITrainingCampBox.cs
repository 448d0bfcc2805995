namespace Zomu.Client.Pve;

/// <summary>A zone's chest: locked before its wave, a button once the wave is passed, open once claimed; holding it previews its drops.</summary>
public sealed class UITrainingCampBox
{
    public readonly GameObject go;
    public readonly GameObject? Locked;
    public readonly GameObject? UnopenBtn;
    public readonly GameObject? Open;
    public TrainingCampBoxState CurState;

    /// <summary>The wave row that holds the chest; 0 for a zone without one.</summary>
    public int curIndex;

    public UITrainingCampBox(GameObject root)
    {
        go = root;
        Locked = root.FindCom("Locked");
        UnopenBtn = root.FindCom("UnopenBtn");
        Open = root.FindCom("Open");
        var touch = MyEventListener.Get(root);
        touch.onClick = _ => OnClick();
        touch.onPress = (_, down) =>
        {
            if (curIndex != 0) MessageCenter.PostMessage(EMessage.TrainingCamp_BoxInstruction, curIndex, down);
        };
    }

    /// <summary>The zone's chest row; a zone without a chest shows none.</summary>
    public void UpdateData(TrainCfg? chest)
    {
        curIndex = chest?.id ?? 0;
        go.SetActive(chest != null);
        if (chest == null || UITrainingCampDataMgr.instance.trainingInfo is not { } info) return;
        CurState = UITrainingCampUtil.BoxState(info, chest.id);
        Locked?.SetActive(CurState == TrainingCampBoxState.locked);
        UnopenBtn?.SetActive(CurState == TrainingCampBoxState.unopen);
        Open?.SetActive(CurState == TrainingCampBoxState.open);
    }

    private void OnClick()
    {
        if (curIndex != 0 && CurState == TrainingCampBoxState.unopen) UITrainingCampRequest.OpenBox(curIndex);
    }
}
