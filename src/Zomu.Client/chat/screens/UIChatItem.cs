namespace Zomu.Client.Guild;

/// <summary>One line of the chat list: a header naming who spoke and when, then the text or the expression.</summary>
public sealed class UIChatItem
{
    public const string ColorSystem = "[fff10d]";
    public const string ColorGuild = "[4977FF]";
    public const string ColorGuildSystem = "[02e4ff]";
    public const string ColorCommon = "[b5a888]";
    public const string ColorPrivate = "[c448de]";

    public const int TextWidth = 550;
    public const int ExpressionWidth = 275;

    /// <summary>A text line is its text's height and this much for the header and margins.</summary>
    public const int TextMargin = 60;

    public readonly GameObject go;
    public readonly UISprite? BJBJ;
    public readonly UILabel? PlayName;
    public readonly GameObject? PlayChatGO;
    public readonly ClickFunctionOnURL? ClickFuncion;
    public readonly UILabel? PlayChat;
    public readonly GameObject? ChatIconGO;
    public readonly UISprite? ChatIcon;
    public readonly UILabel? PlayChat_CI;

    public UIChatItem(GameObject go)
    {
        this.go = go;
        BJBJ = go.FindThenScript<UISprite>("BJBJ");
        PlayName = go.FindThenScript<UILabel>("PlayName");
        PlayChatGO = go.FindCom("PlayChatGO");
        PlayChat = go.FindThenScript<UILabel>("PlayChatGO/PlayChat");
        if (PlayChat != null) ClickFuncion = PlayChat.gameObject.GetComponent<ClickFunctionOnURL>() ?? PlayChat.gameObject.AddComponent<ClickFunctionOnURL>();
        ChatIconGO = go.FindCom("ChatIconGO");
        ChatIcon = go.FindThenScript<UISprite>("ChatIconGO/ChatIcon");
        PlayChat_CI = go.FindThenScript<UILabel>("ChatIconGO/PlayChat_CI");
    }

    /// <summary>The line's height, which the table lays the lines out by.</summary>
    public int ItemHeight => BJBJ?.height ?? 0;

    public UIChatMessageRecord? vo { get; private set; }

    public void UpdateItem(UIChatMessageRecord chat)
    {
        vo = chat;
        if (ClickFuncion != null) ClickFuncion.curFun = null;
        var isText = chat.expressionId == 0;
        PlayChatGO?.SetActive(isText);
        ChatIconGO?.SetActive(!isText);
        if (BJBJ != null) BJBJ.width = TextWidth;
        if (PlayName != null) PlayName.text = Header(chat);
        if (isText)
        {
            if (PlayChat != null)
            {
                PlayChat.text = Text(chat);
                if (ClickFuncion != null) ClickFuncion.curFun = chat.noticeId != 0 ? UIChatLinks.For(chat) : null;
                if (BJBJ != null) BJBJ.height = (int)PlayChat.printedSize.Y + TextMargin;
            }
            return;
        }
        var row = ExpressionCfgHelper.instance.GetCfg(chat.expressionId);
        if (row == null) OutLog.LogError("chat expression " + chat.expressionId + " has no row; its line shows without a picture");
        if (ChatIcon != null)
        {
            ChatIcon.spriteName = row?.icon ?? string.Empty;
            if (BJBJ != null) BJBJ.height = ChatIcon.height * 2;
        }
        if (PlayChat_CI != null) PlayChat_CI.text = LabelTextUtil.Escape(row?.ChatLabel);
        if (BJBJ != null) BJBJ.width = ExpressionWidth;
    }

    /// <summary>The header: the system and the time, the two sides of a private message, or who said it and when. Names show as written.</summary>
    public static string Header(UIChatMessageRecord chat)
    {
        var guild = chat.channel == (int)ChannelType.Union;
        var time = LabelTextUtil.Escape(chat.time);
        if (string.IsNullOrEmpty(chat.name))
            return (guild ? ColorGuildSystem : ColorSystem) + Language.text("ui_chat_system") + " : " + time;
        var sender = Side(chat.name);
        if (chat.channel == (int)ChannelType.Private && chat.targetPlayerId != 0)
            return ColorPrivate + Language.textFilled("ui_chat_dialogue", sender, Side(chat.targetPlayerName), time);
        return (guild ? ColorGuild : ColorCommon) + Language.textFilled("ui_chat_somebodySay", sender, time);
    }

    /// <summary>The text: a notice's template keeps its markup and its parameters show as written; a player's text shows as typed.</summary>
    public static string Text(UIChatMessageRecord chat)
    {
        var guild = chat.channel == (int)ChannelType.Union;
        if (chat.noticeId != 0)
        {
            var colour = guild ? ColorGuildSystem : ColorSystem;
            if (chat.notice is null) OutLog.LogError("chat notice " + chat.noticeId + " has no row; its line shows its raw text");
            return colour + chat.MarkupContent;
        }
        var plain = guild ? ColorGuild : chat.channel == (int)ChannelType.Private ? ColorPrivate : ColorCommon;
        return plain + chat.MarkupContent;
    }

    private static string Side(string? name) =>
        name == PlayerData.playerVo?.name ? Language.text("ui_chat_self") : LabelTextUtil.Escape(name);
}
