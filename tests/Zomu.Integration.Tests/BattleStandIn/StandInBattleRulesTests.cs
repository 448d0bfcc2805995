using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>The stand-in's map rules against worked examples of the client's own: paths, climbs, cuts, ranges.</summary>
public sealed class StandInBattleRulesTests
{
    /// <summary>A flat map of plain ground; cells listed as barriers, and costs by cell where given.</summary>
    private static BattleBoard Flat(int width, int height, (int x, int y)[]? barriers = null, Dictionary<(int, int), int>? attributes = null)
    {
        var a = new int[width * height];
        foreach (var (x, y) in barriers ?? []) a[((x - 1) * height) + y - 1] = BattleTerrain.Barrier;
        foreach (var ((x, y), attribute) in attributes ?? []) a[((x - 1) * height) + y - 1] = attribute;
        return new BattleBoard(new BattleTerrain(width, height, a, new float[width * height]), attribute => attribute == 5 ? 2 : 1);
    }

    private static string Cells(IEnumerable<BattleCell> cells) => string.Join(" ", cells);

    [Theory]
    [InlineData(5, "", 1, 1, 3, 3, "(1,1) (1,2) (1,3) (2,3) (3,3)")]
    [InlineData(5, "", 3, 3, 1, 1, "(3,3) (2,3) (2,2) (2,1) (1,1)")]
    [InlineData(6, "", 2, 2, 5, 5, "(2,2) (2,3) (2,4) (3,4) (4,4) (5,4) (5,5)")]
    [InlineData(5, "1,2 1,3", 1, 1, 1, 4, "(1,1) (2,1) (2,2) (2,3) (2,4) (1,4)")]
    [InlineData(5, "3,2", 3, 3, 3, 1, "(3,3) (4,3) (4,2) (4,1) (3,1)")]
    [InlineData(5, "", 2, 2, 2, 2, "(2,2)")]
    [InlineData(5, "1,2 2,1", 1, 1, 3, 3, "")]
    public void Paths_have_the_fewest_steps_and_break_ties_as_the_client_does(int size, string barriers, int x0, int y0, int x1, int y1, string path)
    {
        var walls = barriers.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(b => b.Split(',')).Select(b => (int.Parse(b[0]), int.Parse(b[1]))).ToArray();
        var board = Flat(size, size, walls);
        Assert.Equal(path, Cells(board.Seek(new BattleCell(x0, y0), new BattleCell(x1, y1), false, 1, BattleBoard.MaxMovement)));
    }

    [Theory]
    [InlineData(0f, 1.004f, 1f, false)]
    [InlineData(0f, 1.006f, 1f, true)]
    [InlineData(2f, 0.5f, 1.5f, false)]
    [InlineData(0f, 2f, 1.5f, true)]
    public void A_climb_is_judged_on_two_decimals_and_a_climb_of_the_jump_itself_is_allowed(float from, float to, float jump, bool tooHigh) =>
        Assert.Equal(tooHigh, BattleBoard.ClimbTooHigh(from, to, jump));

    [Fact]
    public void Cards_block_the_other_side_and_let_their_own_side_through()
    {
        var board = Flat(5, 5);
        board.Stand([new BattleCell(2, 1)], enemySide: false);
        board.Stand([new BattleCell(1, 2)], enemySide: true);
        var (from, to) = (new BattleCell(1, 1), new BattleCell(2, 1));
        Assert.False(board.Blocks(from, to, walkerIsEnemy: false, 1, cardsBlock: true));
        Assert.True(board.Blocks(from, to, walkerIsEnemy: true, 1, cardsBlock: true));
        Assert.True(board.Blocks(from, new BattleCell(1, 2), walkerIsEnemy: false, 1, cardsBlock: true));
        Assert.False(board.Blocks(from, new BattleCell(1, 2), walkerIsEnemy: false, 1, cardsBlock: false));
    }

    [Theory]
    [InlineData(2, "(1,1) (2,1)")]
    [InlineData(3, "(1,1) (2,1) (3,1)")]
    public void A_walk_is_cut_where_its_costs_pass_the_movement(int movement, string cut)
    {
        var board = Flat(3, 1, attributes: new() { [(3, 1)] = 5 });
        Assert.Equal(cut, Cells(board.Cut([new(1, 1), new(2, 1), new(3, 1)], movement)));
    }

    [Fact]
    public void A_move_range_holds_the_cells_within_the_movement_nearest_first()
    {
        var range = Flat(5, 5).MoveRange(new BattleCell(3, 3), 2, false, 1);
        Assert.Equal("(2,3) (3,2) (3,4) (4,3) (2,2) (2,4) (4,2) (4,4) (1,3) (3,1) (3,5) (5,3)", Cells(range.Select(r => r.cell)));
        Assert.Empty(Flat(5, 5).MoveRange(new BattleCell(3, 3), 0, false, 1));
    }

    [Fact]
    public void A_costly_cell_on_the_way_shortens_the_range_as_the_clients_search_does()
    {
        var range = Flat(5, 5, attributes: new() { [(2, 3)] = 5 }).MoveRange(new BattleCell(3, 3), 2, false, 1);
        Assert.Equal("(2,3) (3,2) (3,4) (4,3) (2,4) (4,2) (4,4) (3,1) (3,5) (5,3)", Cells(range.Select(r => r.cell)));
    }

    [Fact]
    public void A_move_range_passes_an_ally_but_never_ends_on_it()
    {
        var board = Flat(5, 5);
        board.Stand([new BattleCell(3, 3)], false);
        board.Stand([new BattleCell(2, 3)], false);
        var cells = board.MoveRange(new BattleCell(3, 3), 2, false, 1).ConvertAll(r => r.cell);
        Assert.DoesNotContain(new BattleCell(2, 3), cells);
        Assert.Contains(new BattleCell(1, 3), cells);
    }

    [Theory]
    [InlineData(5, 8, "(5,9)")]
    [InlineData(8, 5, "(9,5)")]
    [InlineData(2, 6, "(1,6)")]
    [InlineData(5, 5, "(5,6)")]
    public void An_area_is_turned_to_the_aim_and_the_horizontal_decides_first(int x, int y, string area)
    {
        var skill = new BattleSkill { Id = 1, Range = [new BattleCell(0, 1)], SkillJump = 1 };
        Assert.Equal(area, Cells(BattleSkillRange.Explode(Flat(9, 9), new BattleCell(5, 5), skill, new BattleCell(x, y))));
    }

    [Fact]
    public void A_range_leaves_out_cells_off_the_map_on_barriers_or_too_high()
    {
        var skill = new BattleSkill { Id = 1, Distance = [new(-1, 0), new(0, 1), new(1, 0)], SkillJump = 1 };
        Assert.Equal("(1,2) (2,1)", Cells(BattleSkillRange.Attack(Flat(3, 3), new BattleCell(1, 1), skill)));

        var altitudes = new float[9];
        altitudes[1] = 1.0f;
        altitudes[3] = 1.01f;
        var attributes = new int[9];
        attributes[4] = BattleTerrain.Barrier;
        var board = new BattleBoard(new BattleTerrain(3, 3, attributes, altitudes), _ => 1);
        var around = new BattleSkill { Id = 2, Distance = [new(0, 1), new(1, 0), new(1, 1)], SkillJump = 1 };
        Assert.Equal("(1,2)", Cells(BattleSkillRange.Attack(board, new BattleCell(1, 1), around)));
    }
}
