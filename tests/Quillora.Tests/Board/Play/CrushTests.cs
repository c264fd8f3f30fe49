/*
 * Checks what a crush does to chips, blocks, bombs and score, and that the counters which keep the
 * board busy return to their proper value. Most tests lay a small board, start a crush or removal,
 * and compare the text of the board once it is at rest. The later ones interrupt chips or reuse
 * them from the pool: a chip object lives several lives, and work begun in one must not touch the
 * next. Session.matching and Session.gravity are the shared counts that such a mistake would
 * upset.
 */
namespace Quillora.Tests.Board.Play;

public sealed class CrushTests : BareBoardStory
{
    /// <summary>
    /// The points are 60 times combo plus extra: (3 + 2) * 60 = 300. In bonus time a combo of 3
    /// earns the same 60 as a combo of 1, and ScoreType.None earns nothing.
    /// </summary>
    [Theory]
    [InlineData(ScoreType.Match3, 1, false, 0, 60)]
    [InlineData(ScoreType.Match3, 3, false, 0, 180)]
    [InlineData(ScoreType.Match3, 3, true, 0, 60)]
    [InlineData(ScoreType.Match3, 3, false, 2, 300)]
    [InlineData(ScoreType.None, 3, false, 2, 0)]
    public void ACrushScoresAndRemovesTheChip(ScoreType type, int combo, bool isBonus, int extra, int points)
    {
        Lay(["G", "R"]);
        (Session.ComboCount, Session.isBonusTime) = (combo, isBonus);
        Manager.SlotCrush(0, 0, true, type, addScoreBlockCount: extra);
        Settle();
        Assert.Equal(points, Session.Score);
        Expect("_", "G");
    }

    [Fact]
    public void OnlyACellWithoutABlockHitsTheBlocksBesideIt()
    {
        Lay([". _ .", "_ R _", ". _ ."]);
        var (top, right, deaf, guarded) = (
            PutDummy(1, 2),
            PutDummy(2, 1),
            PutDummy(0, 1, feelsNeighbours: false),
            PutDummy(1, 0)
        );
        // Guarded would feel its neighbours, but its slot refuses crushes, so it must stay unhit
        // even by the crush aimed straight at it.
        SlotAt(1, 0).canBeCrush = false;

        Assert.False(Manager.SlotCrush(1, 1, radius: true, ScoreType.None, includeCrushChip: false, fromCrushId: 1));
        // There is no cell at (2, 2), yet the crush still reaches top and right, which lie beside
        // it.
        Assert.False(Manager.SlotCrush(2, 2, radius: true, ScoreType.None, fromCrushId: 2));
        Assert.False(Manager.SlotCrush(1, 0, radius: true, ScoreType.None, fromCrushId: 3));
        var middle = PutDummy(1, 1);
        // Now a block covers the middle. It takes the hit itself, so 4 is absent from the lists of
        // top and right, and the chip beneath is spared.
        Assert.True(Manager.SlotCrush(1, 1, radius: true, ScoreType.None, fromCrushId: 4));

        Assert.Equal([1, 2], top.Hits);
        Assert.Equal([1, 2], right.Hits);
        Assert.Empty(deaf.Hits.Concat(guarded.Hits));
        Assert.Contains(4, middle.Hits);
        Assert.False(ChipAt(1, 1)!.destroing);
    }

    [Theory]
    [InlineData("Rh", Side.Right, "G _ G", "B _ B")]
    [InlineData("Rh", Side.Top, "G Y G", "_ _ _")]
    [InlineData("Rv", Side.Bottom, "G Y G", "_ _ _")]
    public void ALineBombSweptAlongItsAxisFiresAcrossIt(string bomb, Side sweep, string top, string bottom)
    {
        Lay(["G Y G", $"B {bomb} B"]);
        Settle();
        // With drops locked, the gaps stay where the bomb made them and show the line it fired
        // along.
        Session.isLockDrop = true;
        // A horizontal bomb swept to the right clears its column instead of its row; swept from
        // above or below, either bomb clears the row.
        Manager.SlotCrush(1, 0, false, ScoreType.None, crushDir: sweep);
        StepSeconds(2);
        Expect(top, bottom);
    }

    /// <summary>
    /// The protection ends somewhere between 0.3 and 0.5 seconds while rolling is 1, and is already
    /// gone after 0.1 when rolling is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3, true)]
    [InlineData(1, 0.5, false)]
    [InlineData(0, 0.1, false)]
    public void AnEarnedSpecialIsSafeForAMomentUnlessTheBoardSettles(int rolling, double seconds, bool survives)
    {
        Lay(["_"]);
        Session.rolling = rolling;
        var bomb = Manager.GetNewBomb(0, 0, SlotAt(0, 0).Node.Position, 2, isCombination: true)!;
        StepSeconds(seconds);
        Manager.SlotCrush(0, 0, false, ScoreType.Match3);
        // Score is checked with the bomb because a crush that went through would have earned
        // Match3 points.
        Assert.Equal((survives, survives), (!bomb.destroing, Session.Score == 0));
    }

    [Fact]
    public void APowerupThatCannotBeMadeLeavesTheOldChip()
    {
        Lay(["P W G"]);
        Assert.Null(Manager.AddPowerup(2, 0, Powerup.CrossBomb));
        Assert.Null(Manager.AddPowerup(2, 0, Powerup.SimpleBomb, 6));
        Assert.Null(Manager.AddPowerup(1, 0, Powerup.ColorHBomb));
        Assert.NotNull(Manager.AddPowerup(0, 0, Powerup.ColorVBomb));
        Settle();

        Expect("Pv W G");
        // Three cells, three chips: one taken from the pool for a failed powerup, or the replaced
        // one not given back, would raise the count.
        Assert.Equal(3, GamePools.PoolGameBlocks.Taken.Count(node => node.Find<Chip>() is not null));
    }

    [Fact]
    public void ACrushedRainbowBombTakesTheColourThatHitIt()
    {
        Lay(["G W R G R R"]);
        Settle();
        // Crush id 3 picks the green chips here. The one at cell 3 goes although a red chip stands
        // between it and the bomb, and all the reds stay.
        Manager.SlotCrush(1, 0, false, ScoreType.None, fromCrushId: 3);
        StepSeconds(4);
        Expect("_ _ R _ R R");
    }

    [Fact]
    public void AChipHoldsAtMostOneCountAndGivesItBackWithItself()
    {
        Lay(["R G"]);
        var (red, green) = (ChipAt(0, 0)!, ChipAt(1, 0)!);
        red.IsMatching = green.IsMatching = true;
        red.HideChip(false);
        // Hiding the chip has already given back its count, so clearing the flag again must not
        // subtract a second time; the 1 left in matching is green's.
        red.IsMatching = false;
        Assert.Equal((1, 1), (Session.matching, Session.gravity));
    }

    // Cut short, a removal still gives back its count: before, a chip destroyed or switched off in the middle of it
    // held the board busy for ever, and so did a falling chip that was destroyed.
    [Theory]
    [InlineData("R", 0.05, "destroyed")]
    [InlineData("R", 0.05, "switched off")]
    [InlineData("Rh", 0.3, "destroyed")]
    [InlineData("Rh", 0.3, "switched off")]
    [InlineData("Rh", 0.3, "stopped")]
    public void AChipCutShortInItsRemovalLetsTheBoardRest(string piece, double into, string cut)
    {
        Lay([$"G {piece} B", "Y P G"]);
        Settle();
        var chip = ChipAt(1, 1)!;
        chip.DestroyChip();
        StepSeconds(into);
        // Makes sure the cut really falls inside the removal; otherwise the test would pass
        // without trying anything.
        Assert.True(chip.IsMatching);

        if (cut == "destroyed")
            chip.Node.Destroy();
        else if (cut == "switched off")
            chip.Node.Active = false;
        else
            chip.StopAllRoutines();
        Settle();
        Assert.Equal((0, 0, false), (Session.matching, Session.gravity, chip.IsMatching));
    }

    [Fact]
    public void AFallingChipDestroyedOnTheWayGivesBackItsCount()
    {
        Lay(["R", "_", "_", "_"]);
        var chip = ChipAt(0, 3)!;
        // Waits for the fall to begin, since a chip at rest would not be holding the count.
        StepUntil(() => chip.move);
        chip.Node.Destroy();
        Settle();
        Assert.Equal(0, Session.gravity);
    }

    [Fact]
    public void AHoldFromAChipsLastLifeLeavesItsNextAlone()
    {
        Lay(["R _"]);
        var red = ChipAt(0, 0)!;
        var hold = red.HoldRemoval();
        red.HideChip(false);
        // The pool hands out the same object again, which this test depends on: the old hold now
        // points at a chip in its second life.
        Assert.Same(red, Manager.GetNewSimpleChip(1, 0, SlotAt(1, 0).Node.Position, 0));
        red.IsMatching = true;
        // Releasing the stale hold must leave the new count and flag as they are.
        hold.Dispose();
        Assert.Equal((1, true), (Session.matching, red.IsMatching));
    }

    [Fact]
    public void AMergeDoesNotReachIntoAChipsNextLife()
    {
        Lay(["R . _ . G . B"]);
        Settle();
        var red = ChipAt(0, 0)!;
        red.CombineBomb(6, 0);
        ChipAt(4, 0)!.CombineBomb(6, 0);
        Step(3);
        // Three steps in, both chips are still merging towards cell 6. Red is hidden and reborn at
        // cell 2, where the old merge must neither move nor remove it, while green finishes as
        // usual.
        red.HideChip(false);
        Assert.Same(red, Manager.GetNewSimpleChip(2, 0, SlotAt(2, 0).Node.Position, 0));
        Settle();
        Expect("_ . R . _ . B");
    }

    [Fact]
    public void ANudgeLocksDropsOnlyUntilTheNextEvent()
    {
        Lay(["R G"]);
        Settle();
        var chip = ChipAt(0, 0)!;
        // Both nudges are given the current event count, which ties them to this moment; the click
        // below ends their hold on the board.
        chip.LookAtMe(Session.eventCount);
        StepSeconds(0.35);
        chip.CloseToYou(Session.eventCount, Vector2.UnitX);
        StepSeconds(0.8);
        Assert.True(Session.isLockDrop);
        Assert.Equal(14, chip.Node.LocalPosition.X, 0.1f);

        chip.OnClick();
        Settle();
        // The click must undo everything the nudge changed: the lock, the place, the scale and the
        // rotation.
        Assert.Equal(
            (false, true, Chip.baseScale, 0),
            (Session.isLockDrop, chip.IsAtCell, chip.Node.LocalScale, chip.Node.LocalRotation)
        );
    }

    [Fact]
    public void AScoreShowsItsLastSixDigitsAndNoneOfAnEarlierNumber()
    {
        Lay(["R"]);
        // The order matters: six digits, then one, then four, so a digit left showing from the
        // first number would appear in a later one.
        foreach (
            var (score, color, shown, scale) in new[]
            {
                (1234567, 4, "234567@blue", 1.4f),
                (0, -1, "0@red", 1),
                (1999, 1, "1999@orange", 1),
            }
        )
        {
            ScoreEffect.SetScoreEffect(score, default, color);
            var effect = Stage.Find<ScoreEffect>()!;
            var names = effect
                .ImageScoresDigit.Where(place => place.IsLive)
                .OrderBy(place => place.Node.Position.X)
                .Select(place => place.Sprite!.Name["board/digits/".Length..])
                .ToList();
            // A sprite name is a digit followed by its colour, as in 2@blue. The digits are joined
            // from left to right, and the colour is taken from the first.
            Assert.Equal(shown, string.Concat(names.Select(name => name[0])) + names[0][1..]);
            Assert.Equal(scale, effect.Node.LocalScale.X);
            // Lets the effect run out, so the next score starts with none on show.
            StepSeconds(1.25);
            Assert.False(effect.IsLive);
        }
    }
}
