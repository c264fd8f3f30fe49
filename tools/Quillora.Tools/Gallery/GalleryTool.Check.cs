/*
 * Measures page layouts for each chosen page, language and window shape, and turns the faults into
 * printed lines and an exit code. CheckAll runs the items through Check itself, or has
 * CheckInProcesses start workers that each take a share, as CheckShare does, and print what they
 * find. That text is the only link back from a worker: faults and measure counts are told apart by
 * pattern, and known faults by their prefix. So the lines that Check and CheckShare write and the
 * patterns that read them have to change together.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Quillora.Desktop;
using SkiaSharp;

namespace Quillora.Tools.Gallery;

public sealed partial class GalleryTool
{
    /// <summary>The screens that every page is measured on when no size is given: each shape is brought about at its
    /// first size, then the window is resized to the others of the same shape, whose layout differs only in scale.</summary>
    private static readonly SKSizeI[][] Shapes =
    [
        [new(720, 1280), new(540, 960)],
        [new(1280, 720), new(1920, 1080)],
    ];

    /// <summary>
    /// Pages whose layout faults are found and not yet mended, each with what is wrong. They are printed as known on
    /// every run, so they stay in sight, while a new fault on any other page fails the check. Mend a page and take it
    /// out of this table.
    /// </summary>
    private static readonly Dictionary<string, string> OpenLayoutFaults = [];

    private const string ProblemKind = "Problem";
    /// <summary>
    /// The space at the end belongs to the mark, which is put straight before the page's name.
    /// </summary>
    private const string KnownMark = "known ";

    /// <summary>
    /// Captures the kind of a fault: "home 720x1280 en Problem: text" gives "Problem".
    /// </summary>
    [GeneratedRegex(@"^\S+ \d+x\d+ \S+ (\w+): ")]
    private static partial Regex FaultLine();

    [GeneratedRegex(@"(\d+) measure\(s\)")]
    private static partial Regex MeasuredLine();

    /// <summary>Measures the pages' layouts instead of drawing them.</summary>
    private sealed record CheckRun(SKSizeI? Size, string? Language, string Prefix)
    {
        private const int FramesAfterResize = 2;

        /// <summary>
        /// The order has to be the same in each process, because CheckShare picks its items by
        /// index. With neither a size nor a language given, a page yields four items: two languages
        /// by two shapes.
        /// </summary>
        private List<(Page Page, string Language, SKSizeI[] Sizes)> Items()
        {
            string[] languages = Language is { } one ? [one] : ["en", LayoutCheck.LongestLanguage()];
            SKSizeI[][] shapes = Size is { } size
                ?
                [
                    [size],
                ]
                : Shapes;
            // A reason that the page itself carries wins over the one in the table.
            return
            [
                .. AllPages
                    .Where(page => page.Name.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase))
                    .Select(page =>
                        page with
                        {
                            KnownLayoutFaults = page.KnownLayoutFaults ?? OpenLayoutFaults.GetValueOrDefault(page.Name),
                        }
                    )
                    .SelectMany(page =>
                        languages.SelectMany(language => shapes.Select(sizes => (page, language, sizes)))
                    ),
            ];
        }

        /// <summary>
        /// Known faults alone still give 0, and a new one gives 1. A prefix that matches no page is
        /// bad usage, so a mistyped name does not pass as a check without faults.
        /// </summary>
        public int CheckAll(int jobs)
        {
            var clock = Stopwatch.StartNew();
            var items = Items();
            if (items.Count == 0)
            {
                Console.Error.WriteLine($"No page's name begins with '{Prefix}'.");
                return CommandLines.BadUsage;
            }
            var lines = new List<string>();
            var measures = 0;
            // No more workers than items, so that none starts with an empty share.
            if (jobs > 1 && items.Count > 1)
                measures = CheckInProcesses(Math.Min(jobs, items.Count), lines);
            else
                foreach (var item in items)
                    measures += Check(item, lines.Add);

            // Makes the order of the report independent of how the work was split.
            lines.Sort(StringComparer.Ordinal);
            foreach (var line in lines)
                Console.WriteLine(line);
            var known = lines.Count(line => line.StartsWith(KnownMark, StringComparison.Ordinal));
            // The reason is printed even if the page showed no fault this time. Distinct is needed
            // because a page occurs once for each language and shape.
            foreach (
                var (name, reason) in items
                    .Select(item => (item.Page.Name, item.Page.KnownLayoutFaults))
                    .Where(page => page.KnownLayoutFaults is not null)
                    .Distinct()
            )
                Console.WriteLine($"{name}: faults known, because {reason}");
            // Known lines have been counted by now. From here on the lines are new faults only, on
            // which the totals and the exit code rest.
            lines.RemoveAll(line => line.StartsWith(KnownMark, StringComparison.Ordinal));
            // A line that does not have the form of a fault, such as stray output of a worker,
            // counts as a Problem rather than being dropped.
            var kinds = lines
                .Select(line =>
                    FaultLine().Match(line) is { Success: true } found ? found.Groups[1].Value : ProblemKind
                )
                .CountBy(kind => kind)
                .OrderBy(count => count.Key, StringComparer.Ordinal)
                .Select(count => $"{count.Key} {count.Value}");
            var failing = lines.Select(line => line.Split(' ')[0]).Distinct().Count();
            var pages = items.Select(item => item.Page.Name).Distinct().Count();
            Console.WriteLine(
                $"{pages} page(s), {measures} measure(s) in {string.Join(" and ", items.Select(item => item.Language).Distinct())}: "
                    + $"{lines.Count} fault(s) on {failing} page(s){(lines.Count > 0 ? $" ({string.Join(", ", kinds)})" : "")}, "
                    + $"and {known} known, in {clock.Elapsed.TotalMinutes:0.0} min."
            );
            return lines.Count == 0 ? 0 : 1;
        }

        /// <summary>
        /// Parts count from 1: of 10 items in 4 shares, part 1 takes indexes 0, 4 and 8. It returns
        /// 0 even when faults were found, since they travel as lines and the parent takes any other
        /// exit code for a failed process.
        /// </summary>
        public int CheckShare(int part, int of)
        {
            var measures = 0;
            foreach (var item in Items().Where((_, index) => index % of == part - 1))
                measures += Check(item, Console.WriteLine);
            Console.WriteLine($"{measures} measure(s)");
            return 0;
        }

        /// <returns>How many screens were measured.</returns>
        private static int Check((Page Page, string Language, SKSizeI[] Sizes) item, Action<string> report)
        {
            var (page, language, sizes) = item;
            using var host = new HeadlessHost { Language = language };
            host.Resize(sizes[0].Width, sizes[0].Height);
            // The page is brought up once, at the first size; the loop only resizes the same host.
            // A problem from here is reported on the loop's first pass.
            var problem = Problems.In(host, () => page.Show(host));
            foreach (var size in sizes)
            {
                if (size != sizes[0])
                    problem ??= Problems.In(
                        host,
                        () =>
                        {
                            host.Resize(size.Width, size.Height);
                            host.Step(FramesAfterResize);
                        }
                    );
                // A page that turns the window itself is measured at the size that it turned to, and named so.
                var at = $"{page.Name} {Display.Width}x{Display.Height} {language}";
                // A problem ends the item, and its remaining sizes are skipped. It never gets the
                // known mark, so it fails the check even on a page with known layout faults.
                if (problem is not null)
                {
                    // Line endings go because the parent process takes each line of output as a
                    // fault of its own.
                    report($"{at} {ProblemKind}: {problem.ReplaceLineEndings(" ")}");
                    return 1;
                }
                foreach (var fault in LayoutCheck.Faults())
                    report(page.KnownLayoutFaults is null ? $"{at} {fault}" : $"{KnownMark}{at} {fault}");
            }
            return sizes.Length;
        }

        /// <returns>How many screens were measured.</returns>
        private int CheckInProcesses(int jobs, List<string> lines)
        {
            // ToList starts all the workers at once. Left lazy, each would start only when the
            // loop below reached it, after the one before had ended.
            var workers = Enumerable
                .Range(1, jobs)
                .Select(part =>
                    Worker([
                        "gallery",
                        "--check",
                        "--only",
                        Prefix,
                        "--share",
                        $"{part}/{jobs}",
                        .. Size is { } size ? ["--size", $"{size.Width}x{size.Height}"] : (string[])[],
                        .. Language is { } language ? ["--language", language] : (string[])[],
                    ])
                )
                .ToList();
            var measures = 0;
            foreach (var (process, text, errors) in workers)
            {
                process.WaitForExit();
                Console.Error.Write(errors.Result);
                foreach (var line in text.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                    if (MeasuredLine().Match(line) is { Success: true } found)
                        measures += int.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture);
                    else
                        lines.Add(line);
                // Without this line, a worker that died would take its unmeasured pages with it
                // and the check could still pass. It is shaped like a fault so that its kind is
                // recognised, and it counts as a page named gallery.
                if (process.ExitCode != 0)
                    lines.Add($"gallery 0x0 - {ProblemKind}: a checking process ended with {process.ExitCode}");
                process.Dispose();
            }
            return measures;
        }
    }
}
