namespace Quillora.Tools.Bench;

/// <summary>Something to measure. Every such class in this project is found by the bench.</summary>
internal interface IScenario
{
    string Name { get; }

    /// <param name="host">Fresh, and not yet started.</param>
    IEnumerable<Reading> Measure(HeadlessHost host);
}

/// <summary>One measurement, with the most it may be if there is a budget for it.</summary>
internal sealed record Reading(string Name, double Value, string Unit, double? Budget = null)
{
    /// <summary>The window's, as "720x1280", for a reading taken in one.</summary>
    public string? Size { get; init; }

    public bool IsOverBudget => Value > Budget;
}
