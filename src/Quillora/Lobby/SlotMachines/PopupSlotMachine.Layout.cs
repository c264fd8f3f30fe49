/*
 * Builds the slot machine's window as a tree of nodes and keeps references to the parts that the
 * rest of the class updates. Layout makes the dialog with the pay table, timer and buttons;
 * MachineArt supplies the machine with its reels, gauge and effects at a fixed size, which FitArt
 * then scales. SymbolPicture chooses the pictures for the reel strips. OnStart writes to these
 * nodes, so Layout must have run before it.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.SlotMachines;

public abstract partial class PopupSlotMachine
{
    /// <summary>
    /// Size at which MachineArt places its children: the offsets there are measured against it, and
    /// FitArt scales the whole node. At Shown the factor is 400 / 620, about 0.65, and at ShownTall
    /// 320 / 620, about 0.52, so reels and gauge keep their places on the picture.
    /// </summary>
    private const float ArtSize = 620;
    private const float Shown = 400;

    // A tall window stacks the machine over its pay table, under the coin bar: a smaller machine keeps them apart.
    private const float ShownTall = 320;

    public Node ObjView = null!;
    public Node ObjButtonFreeSpin = null!;
    public Node ObjButtonSpin = null!;
    public Gauge sliderLuckyGauge = null!;
    public Label textLucyGaugeValue = null!;
    public Node ObjReelMatchEffect = null!;
    public Label textSpinCost = null!;
    public Label textTimer = null!;
    public Node objFreeSpinTimer = null!;
    public Node ObjLucySlotMachine = null!;
    /// <summary>
    /// Runs parallel to payPictures and the static lines, and to _endTableEffect where that is
    /// filled: one index means the same pay-table line in each.
    /// </summary>
    public readonly List<PayTableItem> listPayTables = [];
    public readonly SlotGameReel[] slotGameReels = new SlotGameReel[3];
    public Node[] _endTableEffect = [];
    private readonly List<Image> payPictures = [];
    private Button freeButton = null!;
    private Button paidButton = null!;
    private Node closeButton = null!;

    protected override Node Layout()
    {
        var payTable = Grid(4).Spaced(4);
        var highlights = new List<Node>();
        for (int line = 0; line < lines.Length; line++)
        {
            // The label sits in a column inside the line's stack, and SetPayTablesCount climbs
            // exactly those two parents from txt to hide a line that has no row. A wrapper added
            // between them would make it hide the wrong node.
            var item = new PayTableItem();
            payTable.AddChild(
                Stack(
                        Surface("ui/selection").Filling(-2).Hidden().Also(highlights.Add),
                        Column(
                                Picture("items/coin", 46).Into(out Image picture),
                                Line("", TextRole.Caption).Sized(88, 26).Into(out item.txt)
                            )
                            .Spaced(0)
                    )
                    .Sized(96, 74)
            );
            payPictures.Add(picture);
            listPayTables.Add(item);
        }
        if (Kind.HighlightsWin)
            _endTableEffect = [.. highlights];

        // Into must set textTimer before FreeSpinCountdown hands it to its Countdown. The price of
        // 5 is only what the button is built with: UpdateLuckyGauge writes serverData.costCoin
        // over it.
        return Stack(
            Dialog(
                    Text(Kind.Title),
                    OnEventClose,
                    Panes(
                        Stack(MachineArt(out var art))
                            .ByShape(place => FitArt(place, art, ShownTall), place => FitArt(place, art, Shown)),
                        Column(
                            Well(payTable),
                            Row(
                                    Glyph("clock", Tone.Title, 40),
                                    Line("", TextRole.Body).Into(out textTimer).Also(FreeSpinCountdown)
                                )
                                .Spaced(8)
                                .Into(out objFreeSpinTimer),
                            Row(
                                    Button(Tone.Go, Text("SLOT_FREE_SPIN"), OnEventFreeSpin)
                                        .ByShape(NoWidth, button => button.Width(FreeButtonBeside))
                                        .Into(out ObjButtonFreeSpin)
                                        .Into(out freeButton),
                                    PriceButton(5, OnEventSpin, text: Text("SLOT_SPIN"))
                                        .Into("Price", out textSpinCost)
                                        .Into(out ObjButtonSpin)
                                        .Into(out paidButton)
                                )
                                .Spaced(12)
                        )
                    )
                )
                .Into(out ObjView)
                .Also(view => closeButton = view.Get<DialogFrame>().CloseButton!.Node)
        );
    }

    // Beside the machine a pane holds both buttons only if the free spin's short caption leaves the paid one, with
    // its coin and price, the larger part.
    private const float FreeButtonBeside = 215;

    private static void NoWidth(Node button) => LayoutItem.Of(button).Width = null;

    // The free spin's countdown to the next UTC midnight.
    private void FreeSpinCountdown(Node label) =>
        label.With(
            new Countdown(textTimer)
            {
                SecondsLeft = () => (int)Clock.UtcNow.TimeOfDay.TotalSeconds,
                Format = _ => userLocalData.GetRemainFreeTimeToString(),
            }
        );

    // The machine's art at its own scale, with the reels in its three windows and the gauge on its strip.
    private static void FitArt(Node place, Node art, float size)
    {
        place.Sized(size);
        art.LocalScale = new Vector2(size / ArtSize);
    }

    private Node MachineArt(out Node machine)
    {
        machine = new Node("Machine", Picture(Kind.Art, ArtSize).Pinned(Pin.Center)).Sized(ArtSize);
        // Indexes 0, 1 and 2 give x offsets of -150, 0 and 150. SetReel's three symbols and the
        // stopping order in SpinRoutine follow the same order.
        for (int index = 0; index < slotGameReels.Length; index++)
            machine.AddChild(
                SlotGameReel.Build(SymbolPicture, out slotGameReels[index]).Pinned(Pin.Center, (index - 1) * 150, -54)
            );
        // Built visible: OnStart turns it off, and WinRoutine shows it for 0.6 seconds before the
        // prize is granted.
        machine.AddChild(
            new Node(
                "Win",
                Picture("ui/glow", 520, 260).Pinned(Pin.Center),
                new Node("Sparks").With(new ParticleSystem(Fx.Confetti(40, 1.2f))).Pinned(Pin.Center)
            )
                .Sized(460, 220)
                .Pinned(Pin.Center, 0, -54)
                .Into(out ObjReelMatchEffect)
        );
        machine.AddChild(
            ProgressBar(tone: Tone.Go)
                .Sized(420, 40)
                .Pinned(Pin.Center, 0, -242)
                .Into(out sliderLuckyGauge)
                .Into(out textLucyGaugeValue)
        );
        // A full gauge hangs out the machine's sign and makes it sparkle.
        machine.AddChild(
            new Node(
                "Lucky",
                new Node("Glitter")
                    .With(new ParticleSystem(Fx.Glitter(Fx.Light("gold"), 24)) { Loop = true })
                    .Pinned(Pin.Center, 0, -54),
                Ribbon(Text("SLOT_LUCKY"), Tone.Coins).Sized(400, 100).Pinned(Pin.Center, 0, 96).Pulsing()
            )
                .Sized(ArtSize)
                .Pinned(Pin.Center)
                .Hidden()
                .Into(out ObjLucySlotMachine)
        );
        return machine.Pinned(Pin.Center);
    }

    // Each symbol is drawn as what its row grants, so the reels never promise one thing and pay another.
    private string? SymbolPicture(int symbol)
    {
        // Takes the first item that both grants something and maps to the symbol. The test on
        // RewardOf matters because GetImageIndex gives symbol 1 to every item it does not list, so
        // an item without a prize could otherwise claim it. With Saint Patrick's swap,
        // BoosterVBomb has symbol 6 but is drawn as BoosterHBomb.
        for (int item = 0; item <= (int)ServerItemIndex.PreBoosterSimpleBomb; item++)
            if (Kind.RewardOf(item) != 0 && GetImageIndex(item) == symbol)
                return RewardPictures.Of(Kind.RewardOf(item));
        return null;
    }
}
