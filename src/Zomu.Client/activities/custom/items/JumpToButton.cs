/*
 * Wires the object's click to OnJump when the page sets the item up; the model's childType picks
 * the action, and its parameters are read at click time, so a missing moduleId, title or text
 * makes the click do nothing.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>A button of a custom page that opens a rule text, or another feature by its module and argument.</summary>
public sealed class JumpToButton : PageItem
{
    public JumpToButtonType mType;
    public MyEventListener? mListener;

    public override void Init()
    {
        // Without a model this is 0, which matches neither case in OnJump.
        mType = (JumpToButtonType)(mModel_config?.childType ?? 0);
        mListener ??= MyEventListener.Get(gameObject);
        // Assigned rather than added, so a repeated Init still leaves one handler.
        mListener.onClick = _ => OnJump();
    }

    public void OnJump()
    {
        switch (mType)
        {
            case JumpToButtonType.JumpToPanel when Params.TryGetValue("moduleId", out var module):
                if (!int.TryParse(module, NumberStyles.Integer, CultureInfo.InvariantCulture, out var moduleId))
                {
                    OutLog.LogWatch("jump button '" + itemName + "': module '" + module + "' is no number; it leads nowhere");
                    return;
                }
                // A missing or unreadable arg falls back to 1: "3" gives 3, "x" gives 1.
                var arg = Params.TryGetValue("arg", out var argText) && int.TryParse(argText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var a) ? a : 1;
                JumpMapper.Jump((ModuleType)moduleId, arg, null);
                break;
            case JumpToButtonType.Rule when Params.TryGetValue("title", out var title) && Params.TryGetValue("text", out var text):
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.WorkShop_Rule, new PanelData(title + "|" + text));
                break;
        }
    }
}
