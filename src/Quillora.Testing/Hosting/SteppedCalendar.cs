namespace Quillora.Testing.Hosting;

/// <summary>A calendar that moves only when it is told to, in a time zone of its own.</summary>
public sealed class SteppedCalendar(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset now = start;

    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("Stepped", start.Offset, null, null);

    public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();

    public void Advance(TimeSpan time) => now += time;
}
