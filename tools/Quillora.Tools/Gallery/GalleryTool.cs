/*
 * Builds the gallery command, which draws the pages offered by the IGalleryArea classes as PNG
 * files, or has CheckRun measure them. The parsed options become a Run, whose DrawAll draws the
 * pages in this process or starts copies of the program that each go through DrawShare. A worker
 * saves its pictures in the common folder and prints a summary line, from which the parent reads
 * the number of failures. The contact sheets are put together from the saved files, so they have
 * to wait until the workers have ended.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Quillora.Desktop;
using SkiaSharp;

namespace Quillora.Tools.Gallery;

/// <summary>Draws every page, each from a fresh game, and contact sheets of them all.</summary>
public sealed partial class GalleryTool : ITool
{
    private const int PagesPerSheet = 12;
    private const int ThumbnailSide = 560;
    private const int StripShotSide = 800;

    public static IEnumerable<Page> AllPages => Discovery.All<IGalleryArea>().SelectMany(area => area.Pages);

    public Command Command()
    {
        var folder = new Option<string>("--out")
        {
            Description = "Where the pictures go. Needed unless --check.",
            HelpName = "DIR",
        };
        var check = new Option<bool>("--check")
        {
            Description =
                "Draw nothing, but measure each page and fail on texts over texts or badges, cut or shrunk texts and "
                + "widgets out of the window: at --size, or at 720x1280, 540x960, 1280x720 and 1920x1080; in "
                + "--language, or in English and the longest shipped language.",
        };
        var size = CommandLines.SizeOption("The screen's size; 720x1280 by default.");
        var turnedFrom = CommandLines.SizeOption(
            "Bring each page about at this size, then turn the window to --size and draw it two frames later: what a "
                + "resize leaves behind. With --size itself, the same two frames without a turn.",
            "--turned-from"
        );
        var language = CommandLines.LanguageOption();
        var only = new Option<string>("--only")
        {
            Description = "Only the pages whose names begin like this.",
            HelpName = "NAME",
        };
        var jobs = CommandLines.Parsed(
            "--jobs",
            "N",
            "Processes at a time, each drawing a share of the pages (half the cores). With 1 all are drawn here.",
            text =>
                int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value is >= 1 and <= 64
                    ? value
                    : (int?)null,
            "a number from 1 to 64"
        );
        // 2/3 becomes (2, 3), while 0/3 and 4/3 match the pattern but fail the range tests and
        // give null.
        var share = CommandLines.Parsed(
            "--share",
            "K/N",
            "Only the Kth of N shares of the pages, and no contact sheets: one process's part of --jobs.",
            text =>
                ShareText().Match(text) is { Success: true } found
                && int.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture) is var part and >= 1
                && int.Parse(found.Groups[2].Value, CultureInfo.InvariantCulture) is var of and >= 1
                && part <= of
                    ? (part, of)
                    : ((int, int)?)null,
            "K/N with 1 <= K <= N"
        );
        var command = new Command("gallery", "Every screen and popup as NAME.png, and contact sheets.")
        {
            folder,
            size,
            language,
            only,
            jobs,
            share,
            turnedFrom,
            check,
        };
        command.SetAction(result =>
        {
            // Comes before the test for --out, which measuring does not need. Size and language go
            // on as null when not given, so CheckRun can tell a choice from none; --turned-from is
            // not handed on.
            if (result.GetValue(check))
            {
                var measure = new CheckRun(
                    result.GetValue(size),
                    result.GetValue(language),
                    result.GetValue(only) ?? ""
                );
                // The pattern matches only when --share was given, and --jobs then has no say. Max
                // is for a single core, where 1 / 2 is 0 in whole numbers.
                return result.GetValue(share) is var (checkPart, checkOf)
                    ? measure.CheckShare(checkPart, checkOf)
                    : measure.CheckAll(result.GetValue(jobs) ?? Math.Max(1, Environment.ProcessorCount / 2));
            }
            if (result.GetValue(folder) is not { } pictures)
            {
                Console.Error.WriteLine("--out is needed to draw the pages.");
                return CommandLines.BadUsage;
            }
            var run = new Run(
                pictures,
                result.GetValue(size) ?? new SKSizeI(720, 1280),
                result.GetValue(language) ?? "en",
                result.GetValue(only) ?? "",
                result.GetValue(turnedFrom)
            );
            return result.GetValue(share) is var (part, of)
                ? run.DrawShare(part, of)
                : run.DrawAll(result.GetValue(jobs) ?? Math.Max(1, Environment.ProcessorCount / 2));
        });
        return command;
    }

    [GeneratedRegex(@"^(\d+)/(\d+)$")]
    private static partial Regex ShareText();

    /// <summary>
    /// Takes 3 out of "12 page(s) in out, 3 failed." Keep it in step with the summary that
    /// DrawShare prints, or DrawInProcesses counts each worker as one failure.
    /// </summary>
    [GeneratedRegex(@"(\d+) failed\.")]
    private static partial Regex FailedLine();

    /// <summary>
    /// The settings of one drawing job. Workers get them through ArgumentList, so a setting added
    /// here has to be added there too.
    /// </summary>
    private sealed record Run(string Folder, SKSizeI Size, string Language, string Prefix, SKSizeI? TurnedFrom)
    {
        private const int FramesAfterTurn = 2;

        private List<Page> Pages =>
            [.. AllPages.Where(page => page.Name.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase))];

        public int DrawAll(int jobs)
        {
            var pages = Pages;
            if (pages.Count == 0)
            {
                Console.Error.WriteLine($"No page's name begins with '{Prefix}'.");
                return CommandLines.BadUsage;
            }
            // There are no more processes than pages, so that no share is empty: 5 pages with 16
            // jobs make 5 workers. In the other branch the counting itself does the drawing.
            var failures =
                jobs > 1 && pages.Count > 1
                    ? DrawInProcesses(Math.Min(jobs, pages.Count))
                    : pages.Count(page => !Draw(page));
            // By now the pictures are on disk, whichever process drew them. 30 pages make sheets
            // of 12, 12 and 6, named contact-01 to contact-03.
            foreach (var (index, batch) in pages.Chunk(PagesPerSheet).Index())
                SaveSheet(index, batch);
            Console.WriteLine($"{pages.Count} page(s) in {Folder}, {failures} failed.");
            return failures == 0 ? 0 : 1;
        }

        /// <summary>Every Nth page from the Kth, so that the slow pages of one area spread over the shares.</summary>
        public int DrawShare(int part, int of)
        {
            // K counts from 1 and the index from 0, so share 2 of 3 takes the indexes 1, 4, 7 and
            // so on. Each worker lists the pages for itself, and the shares fit together only if
            // all of them see the same order.
            var pages = Pages.Where((_, index) => index % of == part - 1).ToList();
            var failures = pages.Count(page => !Draw(page));
            Console.WriteLine($"{pages.Count} page(s) in {Folder}, {failures} failed.");
            return failures == 0 ? 0 : 1;
        }

        /// <summary>
        /// The name alone makes the path, so two pages of one name would overwrite each other's
        /// picture.
        /// </summary>
        private string PathOf(Page page) => Path.Combine(Folder, $"{page.Name}.png");

        private void SaveSheet(int index, Page[] batch)
        {
            using var sheet = ContactSheet.For(Size, ThumbnailSide);
            foreach (var page in batch)
            {
                // Null when the file cannot be decoded; that page is then left off the sheet.
                using var picture = SKBitmap.Decode(PathOf(page));
                if (picture is not null)
                    sheet.Add(page.Name, picture);
            }
            using var contacts = sheet.Draw();
            Png.Save(contacts, Path.Combine(Folder, $"contact-{index + 1:00}.png"));
        }

        /// <returns>Whether it was drawn without a problem.</returns>
        private bool Draw(Page page)
        {
            using var host = FreshHost(Language);
            var from = TurnedFrom ?? Size;
            host.Resize(from.Width, from.Height);
            var problem = Problems.In(host, () => page.Show(host));
            // After a problem in Show the turn is skipped, as ??= runs its right side only on
            // null, and the picture then shows the window before the turn.
            if (TurnedFrom is not null)
                problem ??= Problems.In(
                    host,
                    () =>
                    {
                        host.Resize(Size.Width, Size.Height);
                        host.Step(FramesAfterTurn);
                    }
                );
            // Even a page that went wrong is drawn: the picture usually shows why.
            using (var picture = Picture(page, host))
                Png.Save(picture, PathOf(page));
            // The first problem wins. Without one the host is looked at again, after the picture,
            // so that what the drawing or a strip's steps bring about can count too.
            if ((problem ?? Problems.In(host)) is not { } failure)
                return true;
            Problems.Report(page.Name, failure, $"{Arguments} --only {page.Name}");
            return false;
        }

        private string Arguments => string.Join(' ', ArgumentList);

        // As a list, so that a folder with a space in its name reaches the worker whole.
        private string[] ArgumentList =>
            [
                "gallery",
                "--out",
                Folder,
                "--size",
                $"{Size.Width}x{Size.Height}",
                "--language",
                Language,
                .. TurnedFrom is { } turned ? ["--turned-from", $"{turned.Width}x{turned.Height}"] : (string[])[],
            ];

        /// <returns>How many pages failed.</returns>
        private int DrawInProcesses(int jobs)
        {
            // ToList starts all the workers at once. Left lazy, the loop below would start each
            // one only after the one before had ended.
            var workers = Enumerable
                .Range(1, jobs)
                .Select(part => Worker([.. ArgumentList, "--only", Prefix, "--share", $"{part}/{jobs}"]))
                .ToList();
            var failures = 0;
            foreach (var (process, text, errors) in workers)
            {
                process.WaitForExit();
                Console.Error.Write(errors.Result);
                // A worker that ended without its summary, after a crash for example, counts as
                // one failure, so that the run does not pass as a success.
                failures += FailedLine().Match(text.Result) is { Success: true } found
                    ? int.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture)
                    : 1;
                // Failed pages also give a nonzero exit code, but their summary accounts for it;
                // the worker's text is shown only when that is missing.
                if (process.ExitCode != 0 && !text.Result.Contains("failed.", StringComparison.Ordinal))
                    Console.Error.WriteLine($"A gallery process ended with {process.ExitCode}: {text.Result}");
                process.Dispose();
            }
            return failures;
        }
    }

    /// <summary>Another process of this tool, with its output gathered.</summary>
    private static (Process Process, Task<string> Text, Task<string> Errors) Worker(string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // When run through the dotnet host, the process path is dotnet itself, which needs the
        // program's assembly ahead of the tool's own arguments.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(GalleryTool).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        // Both streams are read from the start: a worker that filled an unread pipe would block,
        // and WaitForExit in DrawInProcesses would not return. The caller disposes the process.
        return (process, process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    /// <summary>
    /// A fresh game for a page, on art read afresh: a picture's art drawn at one size can come out a shade different
    /// at another afterwards (by 1 of 255, in a few pixels), and the page should not show what earlier pages drew.
    /// What is made ahead is made in the frames, so that a shot takes in the same whatever the speed of the threads.
    /// </summary>
    internal static HeadlessHost FreshHost(string language)
    {
        Sprite.ForgetAll();
        Renderer.MakesAheadOnMainThread = true;
        return new HeadlessHost { Language = language };
    }

    /// <summary>The page's picture, or its strip, from the moment the host has been brought to.</summary>
    internal static SKBitmap Picture(Page page, HeadlessHost host) =>
        page.Shots > 1 ? ShootStrip(page, host) : Shoot(page, host);

    private static SKBitmap Shoot(Page page, HeadlessHost host)
    {
        using var screen = host.Screenshot();
        // The crop is measured from the bottom left, but a bitmap's rows run from the top, so the
        // box's upper edge becomes the top. On a screen 1280 high, fractions 0.5 to 1 are 640 to
        // 1280 from below and rows 0 to 640 of the bitmap.
        var (min, max) = (page.CropNow.Min * Display.Size, page.CropNow.Max * Display.Size);
        var part = new SKBitmap();
        screen.ExtractSubset(
            part,
            SKRectI.Round(new SKRect(min.X, screen.Height - max.Y, max.X, screen.Height - min.Y))
        );
        return part;
    }

    private static SKBitmap ShootStrip(Page page, HeadlessHost host)
    {
        var size = page.CropNow.Size * Display.Size;
        using var strip = ContactSheet.For(new SKSizeI((int)size.X, (int)size.Y), StripShotSide);
        for (var shot = 0; shot < page.Shots; shot++)
        {
            using var picture = Shoot(page, host);
            // The first shot comes before any step and is captioned 0.00 s. At 60 frames a second,
            // say, with 6 frames between shots, the fourth has 3 * 6 / 60 = 0.30 s.
            strip.Add($"{(double)shot * page.FramesBetweenShots / HeadlessHost.FramesPerSecond:0.00} s", picture);
            host.Step(page.FramesBetweenShots);
        }
        return strip.Draw();
    }
}
