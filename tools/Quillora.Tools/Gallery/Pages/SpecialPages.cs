namespace Quillora.Tools.Gallery.Pages;

internal sealed class SpecialPages : IGalleryArea
{
    public IEnumerable<Page> Pages =>
        [
            new("special-at-rest", AtRest),
            Swapping("make-line", "R R - R", "- - R -", framesBetween: 5),
            Swapping("make-rainbow", "R R - R R", "- - R - -", framesBetween: 7),
            Swapping("line", "R Rh - -", "- - R -", framesBetween: 7),
            Swapping("bomb", "R Rb - -", "- - R -", framesBetween: 5),
            Swapping("flyer", "R Rc - -", "- - R -", framesBetween: 17),
            Pair("line-line", "Rh", "Ov", framesBetween: 6),
            Pair("bomb-bomb", "Rb", "Ob", framesBetween: 6),
            Pair("line-bomb", "Rh", "Ob", framesBetween: 9),
            Pair("rainbow-chip", "W", "B", framesBetween: 24),
            Pair("rainbow-line", "W", "Bh", framesBetween: 40),
            Pair("rainbow-flyer", "W", "Bc", framesBetween: 50),
            Pair("rainbow-rainbow", "W", "W", framesBetween: 40),
            Pair("flyer-flyer", "Rc", "Oc", framesBetween: 18),
            Pair("flyer-line", "Rc", "Oh", framesBetween: 21),
            Pair("flyer-bomb", "Rc", "Ob", framesBetween: 19),
        ];

    private static void AtRest(HeadlessHost host)
    {
        host.StartLevel(
            new Sketch(
                "Rh Oh Yh Gh Bh Ph",
                "Ov Yv Gv Bv Pv Rv",
                "Gb Bb Pb Rb Ob Yb",
                "Pc Rc Oc Yc Gc Bc",
                "W R O Y G W"
            )
        );
        BoardManager.main.AddPowerup(1, 0, Powerup.Chameleon);
        BoardManager.main.AddPowerup(2, 0, Powerup.Plus5Move);
        host.StepSeconds(2);
    }

    private static Page Pair(string name, string dragged, string other, int framesBetween) =>
        Swapping(name, $"- - {other}", $"- - {dragged}", framesBetween);

    /// <summary>A full board with two short rows set into its middle; the dragged chip goes one cell down.</summary>
    private static Page Swapping(string name, string lower, string upper, int framesBetween) =>
        Page.Strip(
            $"special-{name}",
            host =>
            {
                string[] fillers = [Row(""), Row(""), Row("")];
                host.StartLevel(new Sketch([.. fillers, Row(upper), Row(lower), .. fillers, Row("")]));
                host.StepSeconds(2);
                host.Swap((4, 5), (4, 4));
                host.StepSeconds(0.22);
            },
            shots: 6,
            framesBetween
        );

    private static string Row(string middle) =>
        string.Join(
            ' ',
            $"- - {middle} - - - - - - -".Split(' ', StringSplitOptions.RemoveEmptyEntries).Take(MapData.MaxWidth)
        );
}
