using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Lobby.Map;

public sealed partial class UIEpisodeItemList
{
    private const int Sceneries = 9;
    private const int BallsAcross = 4;
    private const float PathTop = 100;

    private int Scenery => (episodeNo - 1) % Sceneries + 1;

    /// <summary>How far below the row's top edge a level's ball lies.</summary>
    internal float DepthOf(int level) => PathTop - PlaceOf(Math.Clamp(level, FirstLevel, LastLevel) - FirstLevel).Y;

    // The path snakes down the picture, sagging a little along each stretch.
    private static Vector2 PlaceOf(int ball)
    {
        var (stretch, step) = Math.DivRem(ball, BallsAcross);
        float along = step - (BallsAcross - 1) / 2f;
        return new Vector2(along * (stretch % 2 == 0 ? 108 : -108), -118 - stretch * 104 - along * 5);
    }

    private static Node Road(float width, Color color)
    {
        var road = new LineRenderer
        {
            WorldSpace = false,
            StartWidth = width,
            EndWidth = width,
            StartColor = color,
            EndColor = color,
        };
        road.Points.Add(PlaceOf(0));
        for (int ball = 1; ball < LevelMap.LevelsPerEpisode; ball++)
        {
            var (from, to) = (PlaceOf(ball - 1), PlaceOf(ball));
            var bend =
                (from + to) / 2
                + (ball % BallsAcross == 0 ? new Vector2(MathF.Sign(to.X) * 120, 0) : new Vector2(0, -10));
            road.Points.AddRange(Enumerable.Range(1, 10).Select(i => Utils.Bezier(i / 10f, from, bend, to)));
        }
        return new Node("Road").With(road).Pinned(Pin.Top);
    }

    private Node BuildFace()
    {
        var banner = Banner(Scenery)
            .Holding(
                Line(Text("LOBBY_EPISODE_PREFIX") + $" {episodeNo}", TextRole.Number)
                    .Outlined()
                    .LeftAligned()
                    .Sized(250, 52)
                    .Docked(Pin.Left, 30, 20),
                Line($"{FirstLevel}~{LastLevel} {Text("LOBBY_LEVELS")}", TextRole.Caption)
                    .Outlined()
                    .LeftAligned()
                    .Sized(250, 34)
                    .Docked(Pin.Left, 30, -22),
                (IsLocked ? Picture("items/lock", 56) : Glyph("arrow-right", Tone.Title, 50))
                    .Pinned(Pin.Right, -48, 2)
                    .Into(out ImageEpisodeState)
            );
        banner.Get<Image>().Color = IsLocked ? new Color(0.72f, 0.68f, 0.8f) : Color.White;
        return Layer(
                "Face",
                Tappable(() => OnPressButton(false), banner).Named("Banner").Sized(Width, ClosedHeight).Docked(Pin.Top)
            )
            .With(new RectMask());
    }

    private Node BuildPath()
    {
        var balls = Enumerable
            .Range(0, LevelMap.LevelsPerEpisode)
            .Select(i => UILevelBallButtonEvent.Build(FirstLevel + i).Pinned(Pin.Top, PlaceOf(i).X, PlaceOf(i).Y));
        return Framed(
                $"backdrops/episode-{Scenery}",
                Width - 16,
                OpenHeight - PathTop - 4,
                [Road(34, Ink.Crust.WithAlpha(0.8f)), Road(26, Palettes.ColorOf("cream", 3)), .. balls]
            )
            .Named("Path")
            .Docked(Pin.Top, 0, -PathTop);
    }

    // New members go at the end of this half, which is compiled second: the names the compiler gives the lambdas and
    // routines above follow their order, and the list of the game's code compiled ahead names them.

    /// <summary>The banner of each scenery, as a row's face shows it, for asking for its picture ahead.</summary>
    internal static IEnumerable<Image> Banners =>
        Enumerable.Range(1, Sceneries).Select(scenery => Banner(scenery).Get<Image>());

    private static Node Banner(int scenery) => Surface($"map/banner-{scenery}").Sized(Width, ClosedHeight);
}
