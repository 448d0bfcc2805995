/*
 * Fills the level block of the cooking panel from the player's cooking level and that level's
 * table row. The panel calls UpdateView on each return to the preparation, while SetAddPercent
 * arrives by message during the minigame, so the bonus grows on screen without the rest being read
 * again.
 */
using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>The cooking level, its success rate with the bonus of the running cooking, and the experience bar.</summary>
public sealed class UICookInfoView
{
    public readonly UILabel? InfoLevel;
    public readonly UILabel? SuccessP;
    public readonly UILabel? AddP;
    public readonly UIProgressBar? proBar;
    public readonly UILabel? proText;

    public UICookInfoView(GameObject go)
    {
        InfoLevel = go.FindThenScript<UILabel>("ProjnameLabel");
        SuccessP = go.FindThenScript<UILabel>("SuccessP");
        AddP = go.FindThenScript<UILabel>("SuccessP/AddP");
        proBar = go.FindThenScript<UIProgressBar>("jindu/tiao");
        proText = go.FindThenScript<UILabel>("jindu/jinduLabel");
    }

    public void UpdateView()
    {
        var player = PlayerData.playerVo;
        var level = player?.cookLevel ?? 0;
        // Cleared before the row lookup, so the last cooking's bonus goes even when the level has
        // no row.
        if (AddP != null) AddP.text = string.Empty;
        if (CookLevelCfgHelper.instance.GetCfg(level) is not { } row)
        {
            OutLog.LogError("cooking level " + level.ToString(CultureInfo.InvariantCulture) + " has no cooking level row; the cooking info is empty", Environment.StackTrace);
            if (InfoLevel != null) InfoLevel.text = string.Empty;
            if (SuccessP != null) SuccessP.text = string.Empty;
            if (proText != null) proText.text = string.Empty;
            if (proBar != null) proBar.value = 0f;
            return;
        }
        var exp = player?.cookexp ?? 0;
        if (InfoLevel != null) InfoLevel.text = Language.text("ui_workshop_cookLevel", row.id);
        // The rate is stored in hundredths of a percent: 2550 reads "25.5%".
        if (SuccessP != null) SuccessP.text = (row.successrate / 100f).ToString(CultureInfo.InvariantCulture) + "%";
        // A level that needs no experience shows a full bar, which also avoids dividing by zero;
        // 30 of 120 gives 0.25.
        if (proBar != null) proBar.value = row.needExp > 0 ? (float)exp / row.needExp : 1f;
        if (proText != null) proText.text = TextUtil.GetProgressText(exp, row.needExp, false);
    }

    /// <summary>The bonus of the running cooking, in percent; none shows nothing.</summary>
    public void SetAddPercent(float per)
    {
        if (AddP != null) AddP.text = per <= 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, "+{0}%", per);
    }
}
