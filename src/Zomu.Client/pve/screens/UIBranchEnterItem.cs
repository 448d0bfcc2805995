namespace Zomu.Client.Pve;

/// <summary>One level's node on the chapter map: a tap scrolls to it, remembers it and enters it.</summary>
public sealed class UIBranchEnterItem
{
    public readonly GameObject go;
    public StageMainCfg? mainVo;
    public UISprite? finishIcon;
    public UILabel? levelLabel;

    public UIBranchEnterItem(GameObject node)
    {
        go = node;
        finishIcon = node.FindThenScript<UISprite>("FinishIcon");
        levelLabel = node.FindThenScript<UILabel>("LevelLabel");
        MyEventListener.Get(node).onClick = _ => OnClick();
    }

    public void UpdateItem(StageMainCfg cfg)
    {
        mainVo = cfg;
        go.transform.localPosition = new System.Numerics.Vector3(cfg.enterPoint, 0);
        if (levelLabel != null) levelLabel.text = cfg.MiTitle;
        finishIcon?.gameObject.SetActive(false);
    }

    public void OnClick()
    {
        if (mainVo == null) return;
        StageMapFocus.Focus(mainVo);
        // the map returns to this level at its next opening
        StoryProgressMgr.MainLevelId = mainVo.id;
        StageMapFocus.Enter(EBattleType.Main, mainVo.id);
    }
}
