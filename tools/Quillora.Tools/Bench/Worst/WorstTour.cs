using SkiaSharp;

namespace Quillora.Tools.Bench.Worst;

/// <summary>
/// The moments at which a frame is likeliest to be long, each the first of its kind in a fresh process and drawn in the
/// real window at both shapes, its frames beside the bare loop's taken in turns with them (<see cref="TourRun"/>).
/// </summary>
internal sealed class WorstTour : IScenario
{
    public string Name => "worst";

    public IEnumerable<Reading> Measure(HeadlessHost host)
    {
        if (!TourProcess.HasDisplay)
        {
            Console.Error.WriteLine($"{Name} is skipped: it needs a display.");
            yield break;
        }
        var prefix = BenchChoices.Items;
        var items = TourItems.Fixed.Select(item => item.Name);
        // Finding the popups takes a minute; only a tour that can reach them looks.
        if (
            "popup".StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
            || prefix.StartsWith("popup", StringComparison.OrdinalIgnoreCase)
        )
            items = items.Concat(TourItems.Popups.Select(item => item.Name));
        var chosen = items.Where(item => item.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToList();
        if (chosen.Count == 0)
            Console.Error.WriteLine($"No item of the tour begins with '{prefix}'.");
        foreach (var reading in Each(chosen, BenchChoices.Sizes))
            yield return reading;
    }

    /// <summary>Every item at every size, each in its own process, the sizes in turns.</summary>
    public static IEnumerable<Reading> Each(IEnumerable<string> items, IEnumerable<SKSizeI> sizes)
    {
        var folder = Directory.CreateTempSubdirectory("quillora-bare-");
        try
        {
            var shapes = sizes.ToList();
            var folders = shapes.ToDictionary(
                size => size,
                size => Path.Combine(folder.FullName, $"{size.Width}x{size.Height}")
            );
            foreach (var (size, pictures) in folders)
            {
                Directory.CreateDirectory(pictures);
                BarePictures.Save(pictures, size);
            }
            foreach (var item in items)
            foreach (var size in shapes)
            {
                List<Reading> readings;
                try
                {
                    readings = TourProcess.Run(item, size, folders[size]);
                }
                catch (StoryException failure)
                {
                    Console.Error.WriteLine(failure.Message);
                    readings = [new("went wrong", 1, "", Budget: 0) { Size = $"{size.Width}x{size.Height}" }];
                }
                foreach (var reading in readings)
                    yield return reading with
                    {
                        Name = $"{item}, {reading.Name}",
                    };
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
