namespace Quillora.Platform;

/// <summary>One parameter of an analytics event. Its value is a <c>long</c>, a <c>double</c> or a text.</summary>
public sealed record AnalyticsParameter
{
    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, double value) => (Name, Value) = (name, value);

    /// <summary>An absent text goes out as the empty one.</summary>
    public AnalyticsParameter(string name, string? value) => (Name, Value) = (name, value ?? "");

    public string Name { get; }
    public object Value { get; }
}

/// <summary>Whether the analytics SDK has what it needs on this device.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableOther,
}

/// <summary>The analytics SDK.</summary>
public interface IAnalyticsSdk
{
    const string SignUpMethodProperty = "sign_up_method";
    const string LoginEvent = "login";

    /// <summary>Answers later, once, on the main thread.</summary>
    void CheckDependencies(Action<DependencyStatus> onChecked);
    void EnableCollection();
    void SetUserProperty(string name, string value);
    void SetUserId(string id);
    void SetSessionTimeout(TimeSpan timeout);

    /// <summary>The order of the parameters counts, and a name may come twice.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
