/*
 * Shows the party time steps reached as markers, a slider and a count, and plays the change after
 * a level. Template builds the nodes and fills the component's fields, after which an Attack
 * overload sets the state. Those given a single step put everything at rest there, while the one
 * given two steps rests at the earlier and has MoveSlider travel to the later. When a climb
 * completes, NextClearEffectItem opens the marker of the step kept in _nextId.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.PartyTime;

/// <summary>Party time's step gauge in the level popups: the steps reached, and the climb or the fall after a level.</summary>
public sealed class PartyTimeGauge : Component
{
    private const float ClimbDelay = 0.5f;
    private const float FallDelay = 0.7f;
    private const float MoveSeconds = 0.3f;

    public readonly List<TimeGaugeItem> listGauge = [];
    public Node textDesc = null!;
    public Gauge slider = null!;
    public Image fillImage = null!;
    public Label txtCnt = null!;
    private int _nextId;
    private float sliderValue;
    private Tween? sliderTween;

    /// <summary>The step the slider stands at, from 0 to 3.</summary>
    public float SliderValue
    {
        get => sliderValue;
        // The field keeps whole steps while the bar takes a fraction: with a goal of 3, step 2
        // sets it to about 0.67. Writing through this property keeps the two together, also during
        // a tween.
        private set => slider.Value = (sliderValue = value) / ServerDataPartyTime.MAXACHIEVEMENTGOALCOUNT;
    }

    [TemplateFor("Event/PartyTimeGauge")]
    internal static Node Template()
    {
        var gauge = new PartyTimeGauge();
        var markers = Row().Spaced(36);
        for (int step = 1; step <= ServerDataPartyTime.MAXACHIEVEMENTGOALCOUNT; step++)
        {
            markers.AddChild(TimeGaugeItem.Build(step, 76, out var item));
            gauge.listGauge.Add(item);
        }
        return Column(
                markers.Height(84),
                Row(
                    ProgressBar(tone: Tone.Go).Flexible().Into(out gauge.slider),
                    Number("0/3").Width(80).Into(out gauge.txtCnt)
                ),
                Caption(Text("LEVEL_PARTY_RULES_LOSS")).Into(out gauge.textDesc)
            )
            .Spaced(6)
            .Named("PartyTimeGauge")
            .Also(node => gauge.fillImage = node.FindBelow<Gauge>()!.Node.Find("Fill")!.Get<Image>())
            .With(gauge);
    }

    public void Attack(int id, string color, bool isText)
    {
        SetCount(id);
        SetTargetEffect(id);
        SetGauge(id);
        SetGaugeColor(color);
        SetText(isText);
    }

    public void Attack(int id, bool isSuccess, string color) => Attack(id, color, isText: true);

    /// <summary>
    /// The count jumps to the new step at once, while marker and slider start from the old one.
    /// From 1 to 2 it reads 2/3, the slider waits half a second and climbs, and then marker 2
    /// opens. From 2 to 0 it reads 0/3, the loss text shows, and the slider falls after 0.7 seconds
    /// with no marker effect at the end.
    /// </summary>
    public void Attack(int prevId, int nextId, string color)
    {
        SetCount(nextId);
        SetTargetEffect(prevId);
        SetGauge(prevId);
        SetGaugeColor(color);
        if (nextId < prevId)
        {
            SetText(true);
            MoveSlider(nextId, FallDelay, null);
            return;
        }
        SetText(false);
        // With no change the state set above is already final, and no tween is needed.
        if (nextId == prevId)
            return;
        // The completion callback takes no argument, so the step it should open is left here for
        // it before the tween starts.
        _nextId = nextId;
        MoveSlider(nextId, ClimbDelay, NextClearEffectItem);
    }

    public void NextClearEffectItem()
    {
        foreach (var item in listGauge)
        {
            // Hides the marker of the step just left as the new one opens, so that one shows at a
            // time.
            item.targetObj.Active = item.id == _nextId;
            if (item.id == _nextId)
            {
                item.PlayOpen(withExplosion: true);
                SoundSFX.Play(SFXIndex.DailyBonusGet);
            }
        }
    }

    /// <summary>Only the step reached shows; with none, the first marker waits closed.</summary>
    public void SetTargetEffect(int id)
    {
        for (int index = 0; index < listGauge.Count; index++)
        {
            var item = listGauge[index];
            bool isReached = item.id == id;
            // Step 0 has no marker of its own, so the first one stands in, shown with isOpen
            // false. For step 2, only the marker whose id is 2 shows, and it is open.
            bool isFirstToCome = id == 0 && index == 0;
            item.targetObj.Active = isReached || isFirstToCome;
            if (isReached || isFirstToCome)
                item.ShowAtRest(isOpen: isReached);
        }
    }

    public void SetText(bool isView) => textDesc.Active = isView;

    public void SetGauge(int id) => SliderValue = id;

    public void SetGaugeColor(string color)
    {
        // A string that does not parse leaves the fill's colour as it was.
        if (Color.TryParse(color, out var parsed))
            SetGaugeColor(parsed);
    }

    public void SetGaugeColor(Color color) => fillImage.Color = color;

    /// <summary>Stops the slider where it is.</summary>
    public void UnAttack() => sliderTween?.Kill();

    private void SetCount(int id) => txtCnt.Text = id + "/" + ServerDataPartyTime.MAXACHIEVEMENTGOALCOUNT;

    private void MoveSlider(int to, float delay, Action? then)
    {
        // An earlier move still under way would go on writing SliderValue against the new one, so
        // it is stopped first.
        sliderTween?.Kill();
        sliderTween = Tweens
            .Of(Node, () => SliderValue, value => SliderValue = value, to, MoveSeconds)
            .Delay(delay)
            .OnComplete(then);
    }
}
