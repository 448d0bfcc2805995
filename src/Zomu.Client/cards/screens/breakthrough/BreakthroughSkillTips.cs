using System.Numerics;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Cards;

/// <summary>
/// The skill tips of the breakthrough screen: a tree's skill button or the strip's skill part held for a moment shows
/// what the skill does at level 1, with no card behind it; letting go closes them.
/// </summary>
public static class BreakthroughSkillTips
{
    /// <summary>Where the tips stand off the pressed skill, clear of the trees.</summary>
    public static readonly Vector2 Offset = new(550, 50);

    /// <summary>Shows the tips of whatever skill <paramref name="skill"/> gives at the moment of the press.</summary>
    public static void Bind(GameObject? button, Func<SkillCfg?> skill)
    {
        if (button == null) return;
        MyEventListener.Get(button).AddDelayPress((pressed, down) => Press(pressed, down, skill()), UICardSkillItem.HoldDelay);
    }

    public static void Press(GameObject pressed, bool down, SkillCfg? skill) =>
        Press(pressed, down, skill != null ? new SkillInfo(skill.id, 1) : null, Offset, null);

    /// <summary>
    /// The tips of a held skill, wherever it is held (these trees, a card's skills tab, the battle's skill block): shown
    /// off the pressed object by <paramref name="offset"/> while the press lasts, closed on letting go.
    /// </summary>
    /// <param name="card">The card whose numbers the tips show, or none for the skill's own.</param>
    public static void Press(GameObject pressed, bool down, SkillInfo? skill, Vector2 offset, PlayerCardRecord? card)
    {
        if (!down)
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.SkillTips);
            return;
        }
        if (skill == null) return;
        var at = pressed.transform.UIPosition();
        var tips = new SkillTipsRecord(skill, new Vector2(at.X, at.Y), offset, card);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.SkillTips, new PanelData(tips));
    }
}
