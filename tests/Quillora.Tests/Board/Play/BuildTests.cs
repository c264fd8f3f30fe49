/*
 * Checks what laying a board produces: positions, links between cells, walls, yarn, the outline
 * and the tutorial hand. Each board test changes the record through the edit passed to Lay, then
 * looks at the slots and nodes that were built. Cells are 68 units wide, which explains the 34 and
 * 68 in the expected numbers.
 */
using static Quillora.Board.Outlines.BoardOutlineType;

namespace Quillora.Tests.Board.Play;

public sealed class BuildTests : BareBoardStory
{
    private static readonly string[] Three = ["? ? ?", "? ? ?", "? ? ?"];

    /// <summary>
    /// Column 4 is the middle of nine, at x = 0 when nothing shifts. One missing column at either
    /// end moves it right by 34; two at the same end leave an even margin and no shift. The y of
    /// -272 is four cells of 68 below the centre.
    /// </summary>
    [Theory]
    [InlineData(". ? ? ? ? ? ? ? ?", 34)]
    [InlineData(". . ? ? ? ? ? ? ?", 0)]
    [InlineData("? ? ? ? ? ? ? ? .", 34)]
    public void UnevenMarginsShiftTheBoardByHalfACell(string row, float x)
    {
        Lay([row]);
        Assert.Equal(new Vector2(x, -272), SlotAt(4, 0).Node.Position);
    }

    [Fact]
    public void RebuildingLeavesNothingOfTheOldBoard()
    {
        Lay(
            ["_:G _:G", "Rh G"],
            board => (board.tutorial1X, board.tutorial1Y, board.tutorial2X, board.tutorial2Y) = (0, 0, 1, 0)
        );
        Step(5);
        // Starts a crush that is still under way when the next board is laid, so the old board is
        // torn down while busy and with its tutorial hand set.
        Manager.SlotCrush(0, 0, true, ScoreType.Match3);
        Lay(["_ _", "G Y"]);
        Settle();

        Expect("_ _", "G Y");
        // Counting through the whole tree finds leftovers that the board's own text would not
        // show.
        Assert.Equal(4, Stage.Root.FindAllBelow<Slot>().Count);
        Assert.Equal(2, Stage.Root.FindAllBelow<Chip>().Count);
        Assert.Null(TryFind("TutorialGuideCursor"));
    }

    [Theory]
    [InlineData("top wall", "Top TopLeft TopRight")]
    [InlineData("left wall", "Left TopLeft BottomLeft")]
    [InlineData("right wall", "Right")]
    [InlineData("tunnel 3", "Top Right TopLeft TopRight BottomRight BottomLeft")]
    [InlineData("tunnel 9", "TopLeft TopRight BottomRight BottomLeft")]
    public void WallsCutLinksInBothDirections(string fitting, string cut)
    {
        // A vertical wall is stored under the cell on its left, so wallsV[0, 1] is the left wall
        // of cell (1, 1) and wallsV[1, 1] its right one. A horizontal wall is stored under the
        // cell below it.
        Lay(
            Three,
            board =>
            {
                (board.wallsH[1, 1], board.wallsV[0, 1], board.wallsV[1, 1]) = (
                    fitting == "top wall",
                    fitting == "left wall",
                    fitting == "right wall"
                );
                // Takes the tunnel number from the last character: "tunnel 3" gives '3' - '0' = 3.
                // Wall rows get 0.
                board.tunnel[1, 1] = fitting.StartsWith("tunnel", StringComparison.Ordinal) ? fitting[^1] - '0' : 0;
            }
        );
        Assert.Equal(cut, string.Join(' ', Utils.allSides.Where(side => SlotAt(1, 1)[side] is null)));
        // Asks each neighbour for its link back. The neighbour must be found by position, as the
        // link to it may be cut, and the middle of a three by three board has one on every side.
        Assert.Equal(
            cut,
            string.Join(
                ' ',
                Utils.allSides.Where(side => Manager.GetNearSlot(1, 1, side)![Utils.MirrorSide(side)] is null)
            )
        );
    }

    [Fact]
    public void WallsWithoutTwoCellsAreDropped()
    {
        // Cell (1, 1) is missing. Only wallsH[0, 0] has a cell on both sides, (0, 0) and (0, 1);
        // the others border the gap or the edge of the board.
        Lay(
            ["? .", "? ?"],
            board =>
                board.wallsH[0, 0] =
                    board.wallsH[1, 0] =
                    board.wallsV[0, 1] =
                    board.wallsV[1, 1] =
                    board.dropWallsH[1, 0] =
                    board.dropWallsV[8, 0] =
                        true
        );
        Assert.Equal("WallH_0x0", Assert.Single(Manager.listWall).Node.Name);
        Assert.False(Record.dropWallsH[1, 0] || Record.dropWallsV[8, 0]);
    }

    /// <summary>
    /// A null stands for a type without a recipe as well as for a recipe without a template, since
    /// the ?. makes both look alike.
    /// </summary>
    [Theory]
    [InlineData(IBlockType.CandyFactory_3, "Eff_jam_Y")]
    [InlineData(IBlockType.Crunky_HP2, "Obstacle_Crunky_lv2")]
    [InlineData(IBlockType.Digging_HP3_Collect, "Obstacle_D_normal_Candy_lv3")]
    [InlineData(IBlockType.Digging_HP1_Bomb3, "Obstacle_D_Question_b3_lv1")]
    [InlineData((IBlockType)46, "Obstacle_D_normal_Treasure_G2_lv2")]
    [InlineData((IBlockType)56, "Obstacle_Sprite_Drink_O")]
    [InlineData(IBlockType.GreenSlimeChild, null)]
    [InlineData(IBlockType.Yarn, null)]
    public void ABlockCodeNamesItsTemplate(IBlockType type, string? template) =>
        Assert.Equal(template, BlockRecipe.For(type)?.Template);

    [Theory]
    [InlineData(null, "Yarn Yarn Yarn Yarn")]
    [InlineData(IBlockType.Crunky_HP1, "- Block - -")]
    public void YarnRunsBetweenButtonsUnlessABlockIsInTheWay(IBlockType? inTheWay, string blocks)
    {
        // Stand-ins, where the real pieces are not needed to lay the line.
        if (Templates.Find("Yarn") is null)
            Templates.Register("Yarn", () => new Node("Yarn").With(new Yarn()));
        Templates.Register("Obstacle_Crunky_lv1", () => new Node("Dummy").With(new Dummy(true)));
        Lay(
            ["_ _ _ _ _"],
            board =>
            {
                // All five cells ask for yarn, but the buttons stand at 0 and 3, so cell 4 stays
                // bare even when the line is laid. A block at cell 1 stops the whole line, not
                // just its own cell.
                for (int x = 0; x < 5; x++)
                    board.yarn[x, 0] = true;
                board.clothButton[0, 0] = board.clothButton[3, 0] = 1;
                board.blocks[1, 0] = inTheWay ?? IBlockType.None;
            }
        );
        Assert.Equal(
            $"{blocks} -",
            string.Join(' ', Manager.AllSlots().Select(cell => cell.GetBlock()?.Node.Name.Split('_')[0] ?? "-"))
        );
    }

    [Fact]
    public void EveryFramePictureIsCentredOnItsVertex()
    {
        Lay(["? ? ? . ?", "? ? ? . ?", "? . ? ? .", "? ? ? . ?"]);
        var pieces = Manager.BoardOutlineGroup!.Children.ToArray();
        // Vertex (0, 0) is the lower left corner of cell (0, 0), half a cell from its centre,
        // hence the 34 before dividing by 68. ToDictionary throws on a repeated key, so two pieces
        // on one vertex fail here.
        var vertices = pieces.ToDictionary(
            piece => (piece.Child(0).Position - Manager.GetSlotPosition(0, 0) + new Vector2(34)) / 68,
            piece => piece.Name
        );

        Assert.Equal(14, vertices.Values.Distinct().Count());
        Assert.All(
            vertices,
            vertex =>
            {
                Assert.Equal(Vector2.Round(vertex.Key), vertex.Key);
                Assert.Equal($"{Manager.GetOutlineType((int)vertex.Key.X, (int)vertex.Key.Y)}", vertex.Value);
            }
        );
        // Samples by the cells around the vertex: one cell at (0, 0) gives a round corner, two
        // side by side at (1, 0) a straight edge, three at (1, 2) an inner corner. At (4, 2) and
        // (4, 1) two cells touch only by their corners, which needs a double piece.
        Assert.Equal(
            [RoundLB, HB, VL, LT, RB, LT_RB, RT_LB],
            new[] { (0, 0), (1, 0), (0, 1), (1, 2), (2, 1), (4, 2), (4, 1) }.Select(at =>
                Manager.GetOutlineType(at.Item1, at.Item2)
            )
        );
    }

    [Fact]
    public void ARestartedFadeRunsOnceFromTheStart()
    {
        Lay(Three);
        Manager.FadeBoardOutline(isFadeIn: false);
        StepSeconds(0.2);
        Manager.FadeBoardOutline(isFadeIn: true);
        Step(6);
        // Six steps are 0.1 s of a fade that lasts 0.42 s, so the opacity is about 0.238. A fade
        // that went on from the old opacity, or two running together, would miss that value.
        Assert.Equal(0.1f / 0.42f, Manager.BoardOutlineGroup!.Opacity, 0.001f);
        StepSeconds(0.4);
        Assert.Equal(1, Manager.BoardOutlineGroup.Opacity);
    }

    [Fact]
    public void TheTutorialHandDragsDownAColumnAndIgnoresADiagonal()
    {
        Lay(Three, board => (board.tutorial1X, board.tutorial1Y, board.tutorial2X, board.tutorial2Y) = (1, 2, 1, 1));
        // The edges run round both cells as one shape: the side they share has none.
        Assert.Equal(
            [
                "Slot_1x1 <0, -34>",
                "Slot_1x1 <-34, 0>",
                "Slot_1x1 <34, 0>",
                "Slot_1x2 <-34, 0>",
                "Slot_1x2 <34, 0>",
                "Slot_1x2 <0, 34>",
            ],
            Manager.objTutorialEffects.Select(edge => $"{edge.Parent!.Name} {edge.LocalPosition}")
        );
        // The hand has reached the second cell after two seconds and is back at the first one
        // second later.
        StepSeconds(2);
        Assert.Equal(SlotAt(1, 1).Node.Position, Manager.objTutorialGuideCursor!.Position);
        StepSeconds(1);
        Assert.Equal(SlotAt(1, 2).Node.Position, Manager.objTutorialGuideCursor.Position);

        Lay(Three, board => (board.tutorial1X, board.tutorial1Y, board.tutorial2X, board.tutorial2Y) = (0, 0, 1, 1));
        Assert.False(Manager.enabledTutorialOutlineEffect);
    }

    /// <summary>
    /// An upward drag needs no turn. A line looks the same from both ends, so a drag down and to
    /// the right gives 45, not -135.
    /// </summary>
    [Theory]
    [InlineData(68, 68, -45)]
    [InlineData(68, -68, 45)]
    [InlineData(-68, 0, 90)]
    [InlineData(0, 68, 0)]
    public void ADragLineLiesAlongTheDrag(float x, float y, float degrees)
    {
        Lay(Three);
        Assert.Equal(degrees, Manager.GetNewFruitBoxDragLine(default, new Vector2(x, y)).Rotation);
    }
}
