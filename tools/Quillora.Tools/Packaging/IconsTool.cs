using System.CommandLine;
using Quillora.Desktop;
using SkiaSharp;

namespace Quillora.Tools.Packaging;

/// <summary>
/// Draws the game's icon from its art into the files that the builds for each system ship: an .ico for Windows, an
/// .icns for macOS and a PNG for Linux's desktop entry.
/// </summary>
public sealed class IconsTool : ITool
{
    public const string IcoName = "quillora.ico";
    public const string IcnsName = "quillora.icns";
    public const string PngName = "quillora.png";

    /// <summary>The side of the PNG that Linux's desktops scale from.</summary>
    public const int PngSide = 512;

    /// <summary>Where the build takes the icons from, below the repository.</summary>
    public const string ShippedFolder = "src/Quillora.Desktop/Packaging";

    public Command Command()
    {
        var output = new Option<string?>("--out")
        {
            Description = $"Where the icons go; {ShippedFolder} in the repository by default.",
            HelpName = "DIR",
        };
        var command = new Command("icons", "Draws the icons that the builds for each system ship, from the game's art.")
        {
            output,
        };
        command.SetAction(result => Run(result.GetValue(output) ?? Path.Combine(RepositoryRoot(), ShippedFolder)));
        return command;
    }

    /// <summary>Every icon file by its name, drawn afresh.</summary>
    public static Dictionary<string, byte[]> Draw()
    {
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int side) => pngs.TryGetValue(side, out var png) ? png : pngs[side] = Encode(side);
        return new Dictionary<string, byte[]>
        {
            [IcoName] = IconFiles.Ico([.. IconFiles.IcoSides.Select(side => (side, Png(side)))]),
            [IcnsName] = IconFiles.Icns([.. IconFiles.IcnsEntries.Select(entry => (entry.Type, Png(entry.Side)))]),
            [PngName] = Png(PngSide),
        };
    }

    /// <summary>The repository that holds the running tools.</summary>
    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quillora.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tools are not inside the repository.");
    }

    private static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in Draw())
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
            Console.WriteLine($"{Path.Combine(folder, name)}: {bytes.Length:N0} bytes");
        }
        return 0;
    }

    private static byte[] Encode(int side)
    {
        using var pixels =
            BrandIcon.Draw(side) ?? throw new FileNotFoundException($"The art {BrandIcon.ArtFile} is missing.");
        using var data = pixels.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
