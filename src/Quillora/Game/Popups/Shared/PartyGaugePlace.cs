using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Popups;

/// <summary>The room in a dialog for the party-time gauge. It takes none until it shows one.</summary>
public sealed class PartyGaugePlace : Component
{
    private const string Gain = "#17D200";
    private const string Setback = "#C80000";

    // A short drop, so that the gauge settles into its place without passing over the texts above it.
    private const float DropHeight = 40;

    private PartyTimeGauge? gauge;

    public static Node Build(out PartyGaugePlace place) =>
        Stack().Named("PartyGauge").Hidden().With(place = new PartyGaugePlace());

    public void Show(int steps)
    {
        var party = ServerDataTable.Instance.CServerDataTable.GetData<ServerDataPartyTime>()!;
        if (
            ResourcesManager.Instance.CreatePrefabResource(ServerDataPartyTime.PrefabsTimeGauge, party.Path)?.Template
            is not { } template
        )
            return;

        Node.Active = true;
        gauge = template.Instantiate(Node).Get<PartyTimeGauge>();
        gauge.Attack(steps, Gain, false);
    }

    /// <summary>Drops the gauge into its place, where it then moves from one step to the other.</summary>
    public void Advance(int from, int to)
    {
        Show(from);
        if (gauge is not { } shown)
            return;

        shown.Node.Opacity = 0;
        Tweens
            .Number(
                Node,
                0,
                1,
                0.2f,
                t => (shown.Node.Opacity, shown.Node.LocalPosition) = (t, new Vector2(0, DropHeight * (1 - t)))
            )
            .Delay(0.5f)
            .OnComplete(() => shown.Attack(from, to, to < from ? Setback : Gain));
    }

    protected override void OnDisable() => gauge?.UnAttack();
}
