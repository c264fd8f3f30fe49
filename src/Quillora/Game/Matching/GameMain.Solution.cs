namespace Quillora.Game;

public partial class GameMain
{
    /// <summary>The diagonals in which a 2×2 box is looked for, in that order.</summary>
    public static readonly int[] findBoxCombinationOffsetX = [-1, 1, 1, -1];
    public static readonly int[] findBoxCombinationOffsetY = [1, -1, 1, -1];

    /// <summary>The move shown by the last hint.</summary>
    public Move? bestMove;

    public void SetBestMovesNull() => bestMove = null;

    /// <summary>One match, seen from one of its chips.</summary>
    public sealed class Solution
    {
        public readonly bool[] boxCombinationPos = new bool[4];

        /// <summary>The centre.</summary>
        public int x;
        public int y;
        public int color;

        /// <summary>A run of three or more passes through the centre, across or upright.</summary>
        public bool h;
        public bool v;

        /// <summary>Matching chips left of, right of, below and above the centre.</summary>
        public int negH;
        public int posH;
        public int negV;
        public int posV;

        /// <summary>The chips of the runs; 0 for a match of boxes alone.</summary>
        public int count;

        /// <summary>Of several matches, the one with the highest potential resolves first.</summary>
        public int potential;

        /// <summary>Runs of five or more, runs of four, crossing runs and 2×2 boxes.</summary>
        public int itemBlock51Count;
        public int itemBlock41Count;
        public int itemBlock33Count;
        public int boxCombinationCount;

        public bool IsCreateItemBlock() =>
            boxCombinationCount > 0 || itemBlock51Count > 0 || itemBlock41Count > 0 || itemBlock33Count > 0;

        /// <summary>The cells of the runs and boxes, each once.</summary>
        public HashSet<(int X, int Y)> Cells()
        {
            HashSet<(int, int)> cells = [];
            for (var column = x - negH; h && column <= x + posH; column++)
                cells.Add((column, y));
            for (var row = y - negV; v && row <= y + posV; row++)
                cells.Add((x, row));
            for (var i = 0; i < boxCombinationPos.Length; i++)
            {
                var (column, row) = (x + findBoxCombinationOffsetX[i], y + findBoxCombinationOffsetY[i]);
                if (boxCombinationPos[i])
                    cells.UnionWith([(column, row), (x, row), (column, y), (x, y)]);
            }
            return cells;
        }
    }

    /// <summary>A swap worth making: a cell and its right or upper neighbour.</summary>
    public sealed class Move
    {
        public int fromX;
        public int fromY;
        public int toX;
        public int toY;

        /// <summary>The better of the matches it makes; null for a combination of two specials.</summary>
        public Solution? solution;

        /// <summary>The potentials of both matches together.</summary>
        public int potencial;
    }
}
