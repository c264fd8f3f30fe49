using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Puzzle;

/// <summary>The picture being assembled, and the tray of pieces that wait for their places.</summary>
public sealed partial class TXBoard(SceneLobby scene) : Component
{
    private const float TrayPieceSize = 104;
    private const float EmptySlotAlpha = 0.3f;
    private const float ReturnTime = 0.3f;

    public ScrollView _scrollEx = null!;

    private readonly List<Node> _trPieceList = [];
    private SprPieceInfo? sprCurrentData;
    private Node _trBoard = null!;
    private Node _trBottomBoard = null!;
    private Node _txtMaxPuzzle = null!;

    private static TXPuzzleData Data => TXPuzzleData.Instance;

    public Node BuildBoard() =>
        PuzzleFrame
            .Build(out _trBoard)
            .Holding(
                Column(Picture("backdrops/mascot-cheer", 250), Heading(Text("PUZZLE_ALL_DONE")))
                    .Width(420)
                    .Pinned(Pin.Center)
                    .Into(out _txtMaxPuzzle)
            );

    public Node BuildTray() =>
        Well(ScrollRow(out _trBottomBoard).Height(TrayPieceSize + ScrollThumb.Lane).Into(out _scrollEx))
            .Named("Tray")
            .Padded(new Insets(14, 14, 14, 4));

    /// <summary>Puts a piece of the current picture at the tray's left end.</summary>
    public void BottmBoardSetting(int index)
    {
        var place = _trBottomBoard.AddChild(new Node($"Tray {index}").Sized(TrayPieceSize));
        place.SendToBack();
        var piece = PuzzleFrame.Piece(sprCurrentData!, index).Blocking().Pinned(Pin.Center);
        piece.LocalScale = new Vector2(TrayPieceSize / piece.Size.X);
        place.AddChild(piece.With(new PieceData(this, index)));
    }

    /// <summary>How large the frame is drawn, so that a piece in hand matches its slot.</summary>
    public float BoardScale => _trBoard.Parent!.LocalScale.X;

    /// <summary>The slot at a point of the world, or -1 off the board.</summary>
    public int SlotAt(Vector2 point) => _trPieceList.FindIndex(slot => slot.LocalRect.Contains(slot.ToLocal(point)));

    /// <summary>Lifts a piece out of the tray, at the size of its slot.</summary>
    public void BeginDrag(Node piece)
    {
        SoundSFX.Play(SFXIndex.Puzzle_Pick);
        if (Data.GetPuzzleMatch() == _trPieceList.Count - 1)
            AskForNextPicture();
        piece.KillTweens();
        piece.SetParent(Node);
        piece.TweenScale(BoardScale, 0.12f);
    }

    /// <summary>Sends a piece that was let go off its slot back to its place in the tray.</summary>
    public void EndDrag(PieceData piece)
    {
        piece.Node.TweenScale(piece.TrayScale, ReturnTime);
        piece
            .Node.TweenPosition(piece.Place.Position, ReturnTime)
            .OnComplete(() =>
            {
                piece.Place.AddChild(piece.Node).AnchoredPosition = Vector2.Zero;
                if (piece.Place.SiblingIndex == 0)
                    scene.puzzle!.MoveScroll();
            });
    }

    public void EquipPiece(int index)
    {
        Data.SaveMatchingPuzzleData(Data.currentEpisode, index, true);
        Data._episodeSlotList.ForEach(slot => slot.onUpdateItem(slot._idx));
        _trPieceList[index].Get<Image>().Color = Color.White;
        SceneLobby.Sparkle(_trPieceList[index]);
        _trBoard.Parent!.KillTweens(complete: true);
        _trBoard.Parent!.PunchScale(new Vector2(-0.05f), 0.2f, vibrato: 1);
        SoundSFX.Play(SFXIndex.Puzzle_Drop);
        scene.puzzle!.PuzzleNoti();
        if (Data.GetPuzzleMatch() == _trPieceList.Count)
            CompletePicture();
    }

    /// <summary>Clears the finished picture away and lays out the next.</summary>
    public void IsCompleteEpisode()
    {
        _trBoard.DestroyChildren();
        _trPieceList.Clear();
        InitSetting();
        scene.puzzle!.PuzzleNoti();
        scene.puzzle.MoveScroll();
    }

    protected override void OnCreate() => InitSetting();

    private void InitSetting()
    {
        SetDefaultBoard();
        if (sprCurrentData is not null)
            SetPieceSetting();
    }

    /// <summary>Lays out the empty slots of the current picture, or the note that the collection is finished.</summary>
    private void SetDefaultBoard()
    {
        sprCurrentData = Data.GetPieceResourceInfo(Data.currentEpisode);
        _txtMaxPuzzle.Active = sprCurrentData is null;
        if (sprCurrentData is null)
            return;

        for (int i = 0; i < sprCurrentData._sprPiece.Length; i++)
        {
            var (slot, place) = (
                PuzzleFrame.Piece(sprCurrentData, i).Named($"Slot {i}"),
                PuzzleFrame.PlaceOf(sprCurrentData, i)
            );
            slot.Get<Image>().Color = Color.White.WithAlpha(EmptySlotAlpha);
            // A hair smaller than its square, which leaves the seams in view.
            _trPieceList.Add(_trBoard.AddChild(slot.Sized(slot.Size.X - 2).Pinned(Pin.Center, place.X, place.Y)));
        }
    }

    /// <summary>Fills in the pieces already placed, and puts those still to be placed in the tray, as they were drawn.</summary>
    private void SetPieceSetting()
    {
        foreach (var piece in Data.GetPieceData(Data.currentEpisode))
        {
            if (piece.isMatch)
                _trPieceList[piece.puzzleIdx].Get<Image>().Color = Color.White;
            else
                BottmBoardSetting(piece.puzzleIdx);
        }
    }
}
