/*
 * Sends chat lines from one signed-in account and checks what the sender, a second account and the
 * server itself hold afterwards. Say sends a line and waits for its echo, which also means the
 * server has dealt with it before the next step. History reads the kept lines of one channel over
 * the wire, while the module's KeptLines counts those of all conversations together. Seeded lines
 * are in that count, so tests compare it with a figure taken beforehand.
 */
using System.Text.Json.Nodes;
using Zomu.Integration.Tests.BattleStandIn;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>
/// The stand-in's chat over the wire with Warden (guild@zomu.test) and Chatterbox (social@zomu.test, of the same guild)
/// signed in: a line is no longer than the chat screen's input takes, each conversation keeps only its newest lines,
/// and a line with half a surrogate pair arrives with the replacement character in its place.
/// </summary>
public sealed class StandInChatTests : IDisposable
{
    private const int Chat = 3;

    private readonly SeededStandIn _standIn = new(1_772_622_000_000);
    private readonly StandInWire _warden;
    private readonly StandInWire _social;

    public StandInChatTests()
    {
        _warden = _standIn.SignIn("guild@zomu.test", "zomu_guild");
        _social = _standIn.SignIn("social@zomu.test", "zomu_social");
    }

    public void Dispose() => _standIn.Dispose();

    private ChatModule Module => _standIn.Server.Module<ChatModule>();

    private static string Line(int channel, string content, string target = "") =>
        new JsonObject { ["channel"] = channel, ["content"] = content, ["targetPlayerName"] = target, ["expressionId"] = 0 }.ToJsonString();

    /// <summary>Warden says a line; the line the server delivered back to him.</summary>
    private JsonObject Say(int channel, string content, string target = "")
    {
        _warden.Send(Chat, 1, Line(channel, content, target));
        return _warden.Until(Chat, 1);
    }

    /// <summary>
    /// The reply mixes the channels in one list, so the lines are filtered here; their order is
    /// kept, oldest first.
    /// </summary>
    private List<JsonObject> History(StandInWire wire, int channel) =>
        wire.Reply(Chat, 2, string.Empty)["chatList"]!.AsArray().Select(l => l!.AsObject()).Where(l => (int)l["channel"]! == channel).ToList();

    [Theory]
    [InlineData(ChatModule.WorldChannel)]
    [InlineData(ChatModule.UnionChannel)]
    [InlineData(ChatModule.PrivateChannel)]
    public void A_line_at_the_inputs_limit_is_delivered_and_one_past_it_is_refused_unkept(int channel)
    {
        var target = channel == ChatModule.PrivateChannel ? "Chatterbox" : string.Empty;
        var kept = Module.KeptLines;

        _warden.Send(Chat, 1, Line(channel, new string('x', ChatModule.LineLimit + 1), target));
        // A line that is too long gets no answer at all, so the refusal shows only as silence on
        // both wires and an unchanged count.
        _warden.AssertNothingPushed();
        _social.AssertNothingPushed();
        Assert.Equal(kept, Module.KeptLines);

        var full = new string('y', ChatModule.LineLimit);
        Assert.Equal(full, (string)Say(channel, full, target)["content"]!);
        Assert.Equal(full, (string)_social.Until(Chat, 1)["content"]!);
        Assert.Equal(kept + 1, Module.KeptLines);
    }

    [Fact]
    public void The_servers_line_limit_is_the_chat_screens_input_limit()
    {
        // Climbs from the test's output folder to the one holding the solution file. Outside such
        // a tree the parent ends up null and the test fails with an exception.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Zomu.sln"))) root = root.Parent!;
        var view = JsonNode.Parse(File.ReadAllText(Path.Combine(root.FullName, "content", "ui", "UI_Main", "UI_Chat.json")))!;
        var input = Find(view, "Input")!["components"]!.AsArray().Single(c => (string)c!["type"]! == "UIInput")!;
        Assert.Equal(ChatModule.LineLimit, (int)input["fields"]!["characterLimit"]!);
    }

    /// <summary>
    /// Searches depth first, testing a node before its children. A node without children gives
    /// null, and the lazy Select stops at the first match.
    /// </summary>
    private static JsonNode? Find(JsonNode node, string name) =>
        (string?)node["name"] == name ? node : node["children"]?.AsArray().Select(c => Find(c!, name)).FirstOrDefault(f => f != null);

    [Theory]
    [InlineData(ChatModule.WorldChannel)]
    [InlineData(ChatModule.UnionChannel)]
    [InlineData(ChatModule.PrivateChannel)]
    public void A_conversation_keeps_its_newest_lines_and_no_more(int channel)
    {
        var target = channel == ChatModule.PrivateChannel ? "Chatterbox" : string.Empty;
        var before = History(_social, channel).Count;
        var kept = Module.KeptLines;
        // Seven more than a conversation keeps, so the seeded lines and the first seven sent must
        // all have been pushed out.
        const int sent = ChatModule.Kept + 7;
        for (var i = 0; i < sent; i++) Say(channel, "line " + i, target);

        // the conversation's seeded lines are the oldest, and go first
        Assert.Equal(kept - before + ChatModule.Kept, Module.KeptLines);
        var seen = History(_social, channel).ConvertAll(l => (string)l["content"]!);
        Assert.Equal(Enumerable.Range(sent - ChatModule.Kept, ChatModule.Kept).Select(i => "line " + i), seen);
    }

    [Fact]
    public void Lines_of_other_conversations_stay_while_one_conversation_turns_over()
    {
        Say(ChatModule.PrivateChannel, "to Chatterbox", "Chatterbox");
        // Three lines over the limit: if the conversations shared one allowance, the private line,
        // said before these, would be dropped.
        for (var i = 0; i < ChatModule.Kept + 3; i++) Say(ChatModule.WorldChannel, "world " + i);
        Assert.Contains(History(_social, ChatModule.PrivateChannel), l => (string)l["content"]! == "to Chatterbox");
    }

    /// <summary>
    /// The doubled backslashes leave the escapes for the server's JSON reader to decode. The cases
    /// are a lone high half, a lone low half, a high half at the end of the text, a full pair that
    /// must stay whole, and ordinary escapes.
    /// </summary>
    [Theory]
    [InlineData("a\\ud800b", "a\uFFFDb")]
    [InlineData("a\\udc00b", "a\uFFFDb")]
    [InlineData("\\ud83d", "\uFFFD")]
    [InlineData("\\ud83d\\ude00 ok", "\U0001F600 ok")]
    [InlineData("tab\\tquote\\\"slash\\/", "tab\tquote\"slash/")]
    public void A_line_with_half_a_surrogate_pair_is_kept_with_the_replacement_character(string escaped, string delivered)
    {
        // Written by hand and not through Line, because a JSON writer could replace the broken
        // half before it was ever sent.
        _warden.Send(Chat, 1, "{\"channel\":0,\"content\":\"" + escaped + "\",\"targetPlayerName\":\"\",\"expressionId\":0}");
        Assert.Equal(delivered, (string)_warden.Until(Chat, 1)["content"]!);
        // The newest line is last in the history, so this checks the stored text as well as the
        // delivered one.
        Assert.Equal(delivered, (string)History(_social, ChatModule.WorldChannel)[^1]["content"]!);
    }
}
