/*
 * Draws one wave cell of a zone and reports presses on it. UpdateItem keeps the wave's row in cfg,
 * and the press handler posts that row, which UITrainingCampLogic routes to the panel's
 * UpdateMonster. Press and release send the same message, told apart by its flag.
 */
namespace Zomu.Client.Pve;

/// <summary>One wave of a zone: its marker, its number, and the passed mark; holding it previews its enemies.</summary>
public sealed class UITrainingCampPass : GridPartItem
{
    public TrainCfg? cfg;
    public GameObject? OpenState;
    public UILabel? count;
    public UISprite? icon;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        OpenState = go.FindCom("OpenState");
        count = go.FindThenScript<UILabel>("Label");
        icon = go.FindThenScript<UISprite>("Icon");
        if (go.FindCom("Sprite") is { } press)
        {
            // Reads cfg when pressed, so a refilled cell reports its current wave.
            MyEventListener.Get(press).onPress = (_, down) =>
            {
                if (cfg != null) MessageCenter.PostMessage(EMessage.TrainingCamp_Instruction, cfg, down, go);
            };
        }
    }

    public override void UpdateItem(object? itemData)
    {
        cfg = itemData as TrainCfg;
        if (cfg == null) return;
        if (gameObject != null) gameObject.name = NumberedName.Of("PART_First", index);
        // With currIndex 4, waves 1 to 4 show the mark.
        OpenState?.SetActive((UITrainingCampDataMgr.instance.trainingInfo?.currIndex ?? 0) >= cfg.id);
        if (count != null) count.text = Language.text("UI_Number_times", cfg.id);
        if (icon != null) icon.spriteName = cfg.icon;
    }
}
