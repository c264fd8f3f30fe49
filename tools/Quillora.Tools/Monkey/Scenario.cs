namespace Quillora.Tools.Monkey;

/// <summary>What one seed of the monkey starts from: a player, a day, and how well the services answer.</summary>
internal sealed record Scenario(int Seed, string ProfileName, Profile Profile, DateTimeOffset Date, Services Services)
{
    private static readonly (string Name, Profile Profile)[] profiles =
    [
        ("new", Profile.New),
        ("mid-game", Profile.MidGame),
        ("paying", Profile.Paying),
        ("older", Profile.OlderLobby),
    ];

    /// <summary>An ordinary day, then the days of each live event, so that every event greets some players.</summary>
    private static readonly (string Name, DateTimeOffset Date)[] dates =
    [
        ("plain day", HeadlessHost.DefaultDate),
        ("Halloween", new(2026, 10, 27, 19, 30, 0, TimeSpan.Zero)),
        ("St Patrick", new(2027, 3, 15, 8, 0, 0, TimeSpan.Zero)),
        ("winter live event", new(2026, 12, 24, 21, 0, 0, TimeSpan.Zero)),
        ("block collect", new(2026, 6, 6, 10, 0, 0, TimeSpan.Zero)),
    ];

    public string DateName => Array.Find(dates, day => day.Date == Date).Name;

    // The four profiles turn with the seed, and the dates and services turn at other paces, so that over twenty seeds
    // every profile meets every date and every kind of service.
    public static Scenario For(int seed)
    {
        var (name, profile) = profiles[seed % profiles.Length];
        return new(seed, name, profile, dates[seed / profiles.Length % dates.Length].Date, (Services)(seed / 2 % 4));
    }

    public override string ToString() => $"{ProfileName} player, {DateName}, {Services.Describe()} services";
}

/// <summary>How the servers, the store and the ads behave for a seed.</summary>
internal enum Services
{
    Good,
    Slow,
    Failing,
    SlowAndFailing,
}

internal static class ServicesExtensions
{
    public static bool AreSlow(this Services services) => services is Services.Slow or Services.SlowAndFailing;

    public static bool AreFailing(this Services services) => services is Services.Failing or Services.SlowAndFailing;

    public static string Describe(this Services services) =>
        services switch
        {
            Services.Good => "good",
            Services.Slow => "slow",
            Services.Failing => "failing",
            _ => "slow and failing",
        };
}
