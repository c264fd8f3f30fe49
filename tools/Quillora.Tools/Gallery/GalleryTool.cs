using System.CommandLine;
using Quillora.Desktop;
using SkiaSharp;

namespace Quillora.Tools.Gallery;

/// <summary>Draws every page, each from a fresh game, and contact sheets of them all.</summary>
public sealed class GalleryTool : ITool
{
    private const int PagesPerSheet = 12;
    private const int ThumbnailSide = 560;
    private const int StripShotSide = 800;

    public static IEnumerable<Page> AllPages => Discovery.All<IGalleryArea>().SelectMany(area => area.Pages);

    public Command Command()
    {
        var folder = new Option<string>("--out")
        {
            Description = "Where the pictures go.",
            HelpName = "DIR",
            Required = true,
        };
        var size = CommandLines.SizeOption("The screen's size; 720x1280 by default.");
        var language = CommandLines.LanguageOption();
        var only = new Option<string>("--only")
        {
            Description = "Only the pages whose names begin like this.",
            HelpName = "NAME",
        };
        var command = new Command("gallery", "Every screen and popup as NAME.png, and contact sheets.")
        {
            folder,
            size,
            language,
            only,
        };
        command.SetAction(result =>
            Run(
                result.GetRequiredValue(folder),
                result.GetValue(size) ?? new SKSizeI(720, 1280),
                result.GetValue(language) ?? "en",
                result.GetValue(only) ?? ""
            )
        );
        return command;
    }

    private static int Run(string folder, SKSizeI size, string language, string prefix)
    {
        var pages = AllPages.Where(page => page.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
        if (pages.Count == 0)
        {
            Console.Error.WriteLine($"No page's name begins with '{prefix}'.");
            return CommandLines.BadUsage;
        }

        var failures = 0;
        foreach (var (index, batch) in pages.Chunk(PagesPerSheet).Index())
        {
            using var sheet = ContactSheet.For(size, ThumbnailSide);
            foreach (var page in batch)
            {
                using var host = new HeadlessHost { Language = language };
                host.Resize(size.Width, size.Height);
                var problem = Problems.In(host, () => page.Show(host));
                // Even a page that went wrong is drawn: the picture usually shows why.
                using var picture = page.Shots > 1 ? ShootStrip(page, host) : Shoot(page, host);
                Png.Save(picture, Path.Combine(folder, $"{page.Name}.png"));
                sheet.Add(page.Name, picture);
                if ((problem ?? Problems.In(host)) is not { } failure)
                    continue;
                failures++;
                Problems.Report(
                    page.Name,
                    failure,
                    $"gallery --out {folder} --size {size.Width}x{size.Height} --language {language} --only {page.Name}"
                );
            }
            using var contacts = sheet.Draw();
            Png.Save(contacts, Path.Combine(folder, $"contact-{index + 1:00}.png"));
        }
        Console.WriteLine($"{pages.Count} page(s) in {folder}, {failures} failed.");
        return failures == 0 ? 0 : 1;
    }

    private static SKBitmap Shoot(Page page, HeadlessHost host)
    {
        using var screen = host.Screenshot();
        var (min, max) = (page.Crop.Min * Display.Size, page.Crop.Max * Display.Size);
        var part = new SKBitmap();
        screen.ExtractSubset(
            part,
            SKRectI.Round(new SKRect(min.X, screen.Height - max.Y, max.X, screen.Height - min.Y))
        );
        return part;
    }

    private static SKBitmap ShootStrip(Page page, HeadlessHost host)
    {
        var size = page.Crop.Size * Display.Size;
        using var strip = ContactSheet.For(new SKSizeI((int)size.X, (int)size.Y), StripShotSide);
        for (var shot = 0; shot < page.Shots; shot++)
        {
            using var picture = Shoot(page, host);
            strip.Add($"{(double)shot * page.FramesBetweenShots / HeadlessHost.FramesPerSecond:0.00} s", picture);
            host.Step(page.FramesBetweenShots);
        }
        return strip.Draw();
    }
}
