namespace Quillora.Tools.Gallery.Pages;

internal sealed class TurnPages : IGalleryArea
{
    private static readonly Sketch collecting = Sketch.FullBoard with { Collect = "N1:30,N2:30,N3:30,N4:30" };

    public IEnumerable<Page> Pages =>
        [
            new("turn-first-level", host => host.StartLevel(1)),
            new("turn-hint", Hint),
            Page.Strip("turn-collect", Collect, shots: 6, framesBetween: 10),
            Page.Strip(
                "turn-shuffle",
                host => Run(host, session => session.Shuffle(true)),
                shots: 8,
                framesBetween: 14
            ),
            Page.Strip(
                "turn-shuffle-booster",
                host => Run(host, session => session.ShuffleBooster()),
                shots: 6,
                framesBetween: 20
            ),
            Banner("turn-five-moves", SpawnStringEffectType.TextEffect5Move),
            Banner("turn-sweet-party", SpawnStringEffectType.TextEffectSweetParty),
            Banner("turn-block-festival", SpawnStringEffectType.TextEffectBlockFestival),
        ];

    private static void Hint(HeadlessHost host)
    {
        host.StartLevel(collecting);
        host.StepUntil(() => GameMain.main.bestMove is not null);
        host.StepSeconds(0.4);
    }

    private static void Collect(HeadlessHost host)
    {
        host.StartLevel(collecting);
        host.StepSeconds(2);
        new Bot(host, Skill.Greedy, 1).PlayTurn();
    }

    private static Page Banner(string name, SpawnStringEffectType effect) =>
        new(
            name,
            host =>
            {
                Run(host, session => session.ShowTextEffect(effect));
                host.StepSeconds(0.45);
            }
        );

    private static void Run(HeadlessHost host, Func<GameMain, Routine> routine)
    {
        host.StartLevel(collecting);
        GameMain.main.StartRoutine(routine(GameMain.main));
    }
}
