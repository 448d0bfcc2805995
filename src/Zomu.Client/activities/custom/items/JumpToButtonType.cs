namespace Zomu.Client.Activities;

/// <summary>Where a page's jump button leads: a rule text or another feature.</summary>
public enum JumpToButtonType
{
    Rule = 1,
    JumpToPanel = 2,
}
