/*
 * Checks how battle scripts are read, from one script text up to a folder of them and the
 * program's own options. One test breaks a good script by a single text edit and expects the
 * parser to refuse it with a message naming the script and the fault. Another loads the shipped
 * folder and then a temporary one through a script book, which drops an unreadable file instead of
 * failing. The last passes bad battle options to the program's entry point and reads its exit
 * code.
 */
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>The scripts a battle is played from: the shipped ones play, a faulty one is named and left out.</summary>
public sealed class StandInBattleScriptTests
{
    /// <summary>
    /// Each row is a text to find in the good script, its replacement and a piece of the expected
    /// message. The second row, for example, moves card 11 from (3,4) to (4,4), which the map holds
    /// as a barrier.
    /// </summary>
    [Theory]
    [InlineData("\"monster\": 1001, \"cardId\": 11", "\"monster\": 9999, \"cardId\": 11", "monster 9999 has no row")]
    [InlineData("\"cardId\": 11, \"x\": 3, \"y\": 4", "\"cardId\": 11, \"x\": 4, \"y\": 4", "cell (4,4) is a barrier")]
    [InlineData("\"cardId\": 11, \"x\": 3, \"y\": 4", "\"cardId\": 11, \"x\": 9, \"y\": 4", "cell (9,4) is off the map")]
    [InlineData("\"cardId\": 12, \"x\": 4, \"y\": 2", "\"cardId\": 12, \"x\": 3, \"y\": 4", "put two cards on (3,4)")]
    [InlineData("\"cardId\": 12, \"x\": 4, \"y\": 2", "\"cardId\": 11, \"x\": 4, \"y\": 2", "uses card id 11 twice")]
    [InlineData("\"y\": 4, \"d\": 2", "\"y\": 4, \"d\": 4", "facing 4 is not 0 to 3")]
    [InlineData("\"alias\": \"E1\"", "\"alias\": \"E1\", \"maxHp\": 0", "maximum HP must be above 0")]
    [InlineData("\"alias\": \"E1\"", "\"alias\": \"E1\", \"buffs\": [77]", "buff 77 has no buff row")]
    [InlineData("\"alias\": \"E1\"", "\"alias\": \"E1\", \"skills\": { \"attack\": { \"id\": 201, \"level\": 1 } }", "'attack' is not a skill slot")]
    [InlineData("\"attacker\": \"*\"", "\"attacker\": \"nobody\"", "outcome nobody -> *")]
    [InlineData("\"map\": 1", "\"map\": 99", "map 99 has no map row")]
    [InlineData("\"levelId\": 1,", "\"levelId\": 1, \"begin\": \"later\",", "begin is \"enter\" or \"city\"")]
    [InlineData("{ \"monster\": 1001, \"cardId\": 11", "{ \"card\": \"start\", \"cardId\": 11", "the start card fights on our side")]
    [InlineData("\"alias\": \"E1\"", "\"alias\": \"E1\", \"hpp\": 3", "hpp")]
    [InlineData("\"map\": 1,", "\"map\": 1, \"taunt\": { \"expressionId\": 77, \"seconds\": 5 },", "taunt names expression 77")]
    [InlineData("\"map\": 1,", "\"map\": 1, \"taunt\": { \"expressionId\": 3, \"seconds\": -1 },", "a time before the start")]
    public void A_faulty_script_is_refused_naming_the_fault(string find, string replace, string fault)
    {
        var text = StandInScripts.Close.Replace(find, replace, StringComparison.Ordinal);
        // Replace returns the text unchanged when nothing matches, so this catches a row whose
        // search text no longer occurs in the script.
        Assert.NotEqual(StandInScripts.Close, text);
        // Throws accepts this exact exception type only, so a JSON or null reference error
        // escaping the parser fails the row.
        var e = Assert.Throws<InvalidDataException>(() => BattleScript.Parse(text, "close", BattleContent.Default));
        Assert.StartsWith("close", e.Message, StringComparison.Ordinal);
        Assert.Contains(fault, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_scripts_play_and_a_faulty_script_beside_a_good_one_is_left_out()
    {
        var shipped = new BattleScriptBook(BattleOptions.DefaultScriptsFolder, BattleContent.Default);
        Assert.Equal("main_1", shipped.Level(1, 1)?.Name);
        Assert.Equal(2, shipped.Level(1, 1)!.waves.Count);
        // every shipped script reads, and every story level of the sample content has one; chapter 2 shares one
        Assert.Equal(Directory.GetFiles(BattleOptions.DefaultScriptsFolder, "*.json").Length, shipped.Scripts.Count);
        // A level that shares another's script must still report the id asked for, not the one
        // written in the script.
        Assert.All(Enumerable.Range(1, 12), id => Assert.Equal(id, shipped.Level(1, id)?.levelId));
        Assert.Equal("main_7", shipped.Level(1, 11)!.Name);
        // Asked after level 11 was served from the same script: lending it out must not have
        // changed level 7's own id.
        Assert.Equal(7, shipped.Level(1, 7)!.levelId);
        // the window's quick scripts play the same level only when named, so they never take the level's own place
        Assert.All(new[] { "loss", "quick-win" }, name => Assert.True(shipped.Named(name) is { byName: true, levelId: 1 }, name));

        var folder = Path.Combine(Path.GetTempPath(), "zomu-battles-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "good.json"), StandInScripts.Close);
            // Cut off in the middle of the object, so it fails as JSON before any battle rule is
            // checked.
            File.WriteAllText(Path.Combine(folder, "bad.json"), "{ \"battleType\": 1, ");
            var book = new BattleScriptBook(folder, BattleContent.Default);
            Assert.Equal(["good"], book.Scripts.Select(s => s.Name));
            Assert.Null(book.Named("bad"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// A pace of 0 is a number but still refused; the script name is well formed but matches no
    /// script.
    /// </summary>
    [Theory]
    [InlineData("--battle-pace", "0")]
    [InlineData("--battle-pace", "fast")]
    [InlineData("--battle-seed", "one")]
    [InlineData("--battle-script", "no_such_battle")]
    public void The_stand_ins_battle_options_refuse_what_they_cannot_play(string option, string value) =>
        Assert.Equal(2, Zomu.LocalServers.Program.Main([option, value]));
}
