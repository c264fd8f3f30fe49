/*
 * Parses recipe text line by line into clips ready for synthesis, and into the caps of their
 * groups. ReadLine splits a line at its first colon, takes the settings before it and picks a case
 * by the leading words. A clip line opens a recipe, and the instrument lines after it add notes to
 * that recipe until the next clip or the end of the text. Instruments, phrases and groups stay
 * declared between calls to Read, so a later text can use the names of an earlier one, but an open
 * clip does not carry over.
 */
namespace Quillora.Engine.Audio.Synthesis;

/// <summary>Reads recipe files (see docs/sound.md). A name must be declared before the line that uses it.</summary>
internal sealed class RecipeBook
{
    // Only lines written in half beats swing.
    private const float SwungStep = 0.5f;

    private readonly Dictionary<string, Instrument> instruments = [];
    private readonly Dictionary<string, List<string>> phrases = [];
    /// <summary>
    /// The clip that note lines add to; null outside a clip. The tempo and swing below belong to it
    /// and are set along with it.
    /// </summary>
    private Recipe? recipe;
    private double secondsPerBeat;
    private float swing;

    public Dictionary<string, Recipe> Recipes { get; } = [];

    /// <summary>How many capped plays of each declared group may sound together.</summary>
    public Dictionary<string, int> Caps { get; } = [];

    /// <exception cref="FormatException">Names the file and line of the first mistake.</exception>
    public void Read(string fileName, string text)
    {
        string[] lines = text.Split('\n');
        int number = 0;
        try
        {
            foreach (string line in lines)
            {
                number++;
                ReadLine(line.Split('#')[0]);
            }
            // The last clip has no successor to close it, so its check for notes happens here and
            // reports the last line's number.
            EndClip();
        }
        catch (FormatException mistake)
        {
            throw new FormatException($"{fileName}:{number}: {mistake.Message}");
        }
    }

    private void ReadLine(string line)
    {
        string[] halves = line.Split(':', 2);
        string[] head = Words(halves[0]);
        if (head.Length == 0)
            return;

        // A declaration has a keyword and a name before its settings, a note line only the
        // instrument's name.
        bool declares = head is ["instrument" or "group" or "phrase" or "clip", _, ..];
        var settings = new RecipeSettings(head.Skip(declares ? 2 : 1));
        switch (head)
        {
            case ["instrument", var name, ..]:
                Declare(instruments, name, settings.Shape(new Instrument()));
                break;
            case ["group", var name, ..]:
                Declare(Caps, name, (int)settings.Number("cap", 1));
                break;
            case ["phrase", var name] when halves.Length == 2:
                Declare(phrases, name, Expand(halves[1]));
                break;
            case ["clip", var name, ..]:
                BeginClip(name, settings);
                break;
            case [var instrument, ..] when halves.Length == 2 && recipe != null:
                ReadScore(Find(instruments, instrument), settings).Place(Expand(halves[1]), recipe.Notes);
                break;
            default:
                throw new FormatException("expected a declaration, or 'instrument: notes' under a clip");
        }
        // Has to come last, since each case takes its settings out as it reads them.
        settings.RejectLeftovers();
    }

    private void BeginClip(string name, RecipeSettings settings)
    {
        EndClip();
        // At the default tempo of 60 a beat is one second, so beats can be written as seconds. At
        // 120, a loop of 16 beats lasts 8 seconds.
        secondsPerBeat = 60.0 / settings.Number("tempo", 60);
        swing = settings.Number("swing", 0);
        recipe = new Recipe(name);
        recipe.Level = settings.Number("level", recipe.Level);
        recipe.Reverb = settings.Number("reverb", 0);
        recipe.Loop = settings.Number("loop", 0) * secondsPerBeat;
        if (settings.Text("group") is { } group)
        {
            // Called only for its exception: a clip may not join a group that has not been
            // declared.
            Find(Caps, group);
            recipe.Group = group;
        }
        Declare(Recipes, name, recipe);
    }

    private void EndClip()
    {
        // Recipe.SoundingTime takes the maximum over the notes, which throws if there are none. A
        // clip of nothing but rests fails here too.
        if (recipe is { Notes.Count: 0 })
            throw new FormatException($"clip '{recipe.Name}' has no notes");
        recipe = null;
    }

    private Score ReadScore(Instrument instrument, RecipeSettings settings)
    {
        // Gain and step are each needed twice, but a setting can be taken only once, so they are
        // kept in locals.
        float gain = settings.Number("gain", 1);
        float step = settings.Number("step", 0.1f);
        return new Score(
            settings.Shape(instrument),
            Start: settings.Number("at", 0) * secondsPerBeat,
            Step: step * secondsPerBeat,
            gain,
            FinalGain: settings.Number("to", gain),
            Pan: settings.Number("pan", 0),
            Spread: settings.Number("spread", 0),
            Swing: step == SwungStep ? swing : 0
        );
    }

    /// <summary>Writes out phrases and repeats and drops the bar lines.</summary>
    private List<string> Expand(string notes)
    {
        var steps = new List<string>();
        foreach (string word in Words(notes).Where(word => word != "|"))
        {
            string[] parts = word.Split('*', 2);
            int repeats = 1;
            if (parts.Length == 2 && !int.TryParse(parts[1], out repeats))
                throw new FormatException($"'{word}' has no repeat count");

            // Phrases are stored already expanded, so one lookup is enough even for a phrase built
            // from others, and none can contain itself.
            for (int i = 0; i < repeats; i++)
                steps.AddRange(parts[0] is ['@', .. var phrase] ? Find(phrases, phrase) : [parts[0]]);
        }
        return steps;
    }

    /// <summary>
    /// A null separator splits at any white space, which also removes the carriage return of a
    /// Windows line ending.
    /// </summary>
    private static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private static void Declare<T>(Dictionary<string, T> table, string name, T value)
    {
        if (!table.TryAdd(name, value))
            throw new FormatException($"'{name}' is declared twice");
    }

    private static T Find<T>(Dictionary<string, T> table, string name) =>
        table.TryGetValue(name, out T? value) ? value : throw new FormatException($"'{name}' is not declared");
}
