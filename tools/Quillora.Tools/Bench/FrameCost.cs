using System.Diagnostics;

namespace Quillora.Tools.Bench;

/// <summary>
/// What a frame costs. The time is the median, which other work on the machine disturbs least; the 99th percentile and
/// the worst are its tail. <see cref="Bytes"/> is
/// the mean allocated a frame; <see cref="TypicalBytes"/> the median, which leaves out work done only now and then,
/// such as a countdown's text that changes once a second.
/// </summary>
internal readonly record struct FrameCost(
    double Milliseconds,
    double P99Milliseconds,
    double WorstMilliseconds,
    double Bytes,
    double TypicalBytes
)
{
    public static FrameCost Of(Action frame, int frames) => Compare(frames, frame)[0];

    /// <summary>Takes turns between the loops, so that a busy spell of the machine falls on all of them alike.</summary>
    public static FrameCost[] Compare(int frames, params Action[] loops)
    {
        var times = loops.Select(_ => new double[frames]).ToArray();
        var bytes = loops.Select(_ => new long[frames]).ToArray();
        for (var frame = 0; frame < frames; frame++)
        {
            for (var loop = 0; loop < loops.Length; loop++)
            {
                var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
                loops[loop]();
                times[loop][frame] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                bytes[loop][frame] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            }
        }
        return
        [
            .. loops.Select(
                (_, loop) =>
                    new FrameCost(
                        Median(times[loop]),
                        Tail.Percentile(times[loop], 0.99),
                        times[loop].Max(),
                        bytes[loop].Average(),
                        Median([.. bytes[loop].Select(b => (double)b)])
                    )
            ),
        ];
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>Runs the loops until the runtime has had time to compile them for good.</summary>
    public static void WarmUp(params Action[] loops)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < 1.5; )
            Compare(10, loops);
    }
}
