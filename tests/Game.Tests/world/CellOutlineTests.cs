/*
 * Draws small sets of cells as text pictures, has CellOutline.Runs trace their edges, and checks
 * the number of runs or their exact ends and inward sides.
 */
using System.Numerics;

/// <summary>The outline of a set of cells as straight runs along their edges.</summary>
public sealed class CellOutlineTests
{
    static List<CellOutline.Run> Runs(string[] rows, Func<(int X, int Y), (int X, int Y), bool>? open = null)
    {
        // Row 0 of the picture is the top (highest y).
        int height = rows.Length, width = rows[0].Length;
        // The row index is flipped so that y grows upwards as in the grid: with two rows, y = 0
        // reads rows[1].
        return CellOutline.Runs((x, y) => rows[height - 1 - y][x] == '#', 0, 0, width, height, open);
    }

    [Fact]
    public void A_rectangle_has_four_runs_with_their_inward_sides()
    {
        List<CellOutline.Run> runs = Runs(["###", "###"]);

        Assert.Equal(4, runs.Count);
        Assert.Contains(new CellOutline.Run(new Vector2(0, 0), new Vector2(3, 0), new Vector2(0, 1)), runs);
        Assert.Contains(new CellOutline.Run(new Vector2(0, 2), new Vector2(3, 2), new Vector2(0, -1)), runs);
        Assert.Contains(new CellOutline.Run(new Vector2(0, 0), new Vector2(0, 2), new Vector2(1, 0)), runs);
        Assert.Contains(new CellOutline.Run(new Vector2(3, 0), new Vector2(3, 2), new Vector2(-1, 0)), runs);
    }

    [Theory]
    [InlineData(new[] { "#..", "###" }, 6)]
    [InlineData(new[] { "#.#", "###" }, 8)]
    [InlineData(new[] { "#.", ".#" }, 8)]
    [InlineData(new[] { "...", "..." }, 0)]
    public void Runs_join_along_a_line_only_while_the_set_stays_on_one_side(string[] rows, int expected)
    {
        // The L shape has 6 sides and the U shape 8. The two diagonal cells also give 8: along y =
        // 1 their edges meet at (1, 1), but the inside is above one and below the other, so they
        // do not join.
        Assert.Equal(expected, Runs(rows).Count);
    }

    [Fact]
    public void An_open_edge_splits_its_run()
    {
        // The middle cell's left edge is a doorway.
        List<CellOutline.Run> runs = Runs(["##", "##", "##"], (inner, outer) => inner == (0, 1) && outer == (-1, 1));

        // The left side loses its middle edge and becomes two runs, from 0 to 1 and from 2 to 3;
        // with the three whole sides that makes 5.
        Assert.Equal(5, runs.Count);
        Assert.Contains(new CellOutline.Run(new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 0)), runs);
        Assert.Contains(new CellOutline.Run(new Vector2(0, 2), new Vector2(0, 3), new Vector2(1, 0)), runs);
    }
}
