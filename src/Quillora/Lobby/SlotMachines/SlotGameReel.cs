using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.SlotMachines;

/// <summary>
/// One reel: a strip of the nine symbols that rolls while the machine spins and then runs on two more turns, easing into
/// its target. The strip is read like a texture: symbol s rests at offset (s + 1) × 0.1, and offsets past 0.9 wrap.
/// </summary>
public sealed class SlotGameReel : Component
{
    public const int SymbolCount = 9;
    public static float STOP_IMPEDENCE_DELAY_TIME = 0.8f;

    private const float Step = 0.1f;
    private const float Wrap = SymbolCount * Step;
    private const float RunOnTurns = 2;
    private const float Row = 150;
    private const float Width = 140;
    private const float Window = 198;

    public float scrollSpeed = 1;
    public bool isSpin;
    public bool isResult;
    public int symbol;
    public float baseUVHeight = Step;
    public Vector2 uvOffset;
    public int targetSymbol;
    public ParticleSystem _endEffect = null!;
    public Tween? _tweenAnim;
    public Node[] _sprSlot = [];
    public float endSpinTweenValue;
    private Node[] strips = [];

    /// <summary>The reel's window, with its strip drawn from <paramref name="pictureOf"/> for each symbol.</summary>
    public static Node Build(Func<int, string?> pictureOf, out SlotGameReel reel)
    {
        reel = new SlotGameReel();
        var sharp = Strip("Sharp", pictureOf, blurred: false);
        var blurred = Strip("Blurred", pictureOf, blurred: true).Hidden();
        reel._sprSlot = [sharp, blurred];
        reel.strips = [sharp, blurred];
        return new Node(
            "Reel",
            sharp,
            blurred,
            new Node("Stop")
                .With(
                    reel._endEffect = new ParticleSystem(Fx.Sparks(Fx.Light("gold"), 14, 1.2f)) { PlayOnEnable = false }
                )
                .Pinned(Pin.Center)
        )
            .Sized(Width, Window)
            .With(new RectMask())
            .With(reel);
    }

    /// <summary>Which symbol a strip row shows: row 0 repeats the last, so that the wrap cannot be seen.</summary>
    public static int SymbolOfRow(int row) => ((row - 1) % SymbolCount + SymbolCount) % SymbolCount;

    public static float GetUvOffsetFromSymbol(int symbol) => (symbol + 1) * Step;

    public void StartSpin(int target)
    {
        ShowStrip(blurred: true);
        (isSpin, isResult, targetSymbol) = (true, false, target);
    }

    public void StopSpin()
    {
        if (!isSpin)
            return;
        endSpinTweenValue = uvOffset.Y;
        isSpin = false;
        _tweenAnim = Tweens
            .Number(Node, endSpinTweenValue, GetUvOffsetFromSymbol(targetSymbol) + RunOnTurns, 0.8f, SetUvOffset)
            .Ease(Ease.OutQuad)
            .OnComplete(Landed);
    }

    public void SetUvOffset(float offsetY)
    {
        float y = offsetY % 1;
        if (y > Wrap)
            y -= Wrap;
        uvOffset = new Vector2(0, y);
        foreach (var strip in strips)
            strip.AnchoredPosition = new Vector2(0, -(y / Step + 0.5f) * Row);
    }

    public void SetSymbol(int value)
    {
        symbol = value;
        SetUvOffset(GetUvOffsetFromSymbol(value));
    }

    public void Spin() => StartSpin(targetSymbol);

    public void HighLight() => Node.PunchScale(new Vector2(0.8f, 0.8f), 0.8f, 3, 0.8f);

    public void SuperHighLight() => Node.PunchScale(new Vector2(0.8f, 0.8f), 0.8f, 3, 0.8f);

    protected override void OnCreate() => SetUvOffset(GetUvOffsetFromSymbol(0));

    protected override void OnUpdate()
    {
        if (isSpin)
            SetUvOffset(uvOffset.Y + Clock.Delta * scrollSpeed);
    }

    private void Landed()
    {
        symbol = targetSymbol;
        if (!_endEffect.Node.Active)
            _endEffect.Node.Active = true;
        ShowStrip(blurred: false);
        _endEffect.Restart();
        SoundSFX.Play(SFXIndex.SlotGameReelStop);
        isResult = true;
    }

    private void ShowStrip(bool blurred) => (_sprSlot[0].Active, _sprSlot[1].Active) = (!blurred, blurred);

    // Rows from one below the first to one above the last, so that the window never sees past the strip's ends.
    private static Node Strip(string name, Func<int, string?> pictureOf, bool blurred)
    {
        var strip = new Node(name).Sized(Width, Row);
        strip.AnchorMin = strip.AnchorMax = new Vector2(0.5f, 0.5f);
        strip.Pivot = new Vector2(0.5f, 0);
        for (int row = -1; row <= SymbolCount + 2; row++)
        {
            var picture = pictureOf(SymbolOfRow(row));
            var cell = new Node($"Row{row}").Sized(Width, Row);
            cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 0);
            cell.AnchoredPosition = new Vector2(0, (row + 0.5f) * Row);
            if (blurred)
                foreach (float offset in (float[])[-22, 22])
                    cell.AddChild(
                        Picture(picture, 104).Pinned(Pin.Center, 0, offset).Also(node => node.Opacity = 0.3f)
                    );
            cell.AddChild(
                Picture(picture, 104).Named("Symbol").Pinned(Pin.Center).Also(node => node.Opacity = blurred ? 0.6f : 1)
            );
            strip.AddChild(cell);
        }
        return strip;
    }
}
