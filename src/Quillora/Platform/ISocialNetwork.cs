using System.Text.Json;

namespace Quillora.Platform;

/// <summary>An answer of the social network.</summary>
/// <param name="Raw">JSON. It may hold the access token, so mask it before logging.</param>
/// <param name="Error">Why the call itself failed; null when the network answered.</param>
public sealed record SocialResult(string Raw = "", string? Error = null, bool IsCancelled = false)
{
    private readonly Dictionary<string, JsonElement> fields = WireJson.Read<Dictionary<string, JsonElement>>(Raw) ?? [];

    /// <summary>The network answered, and refused.</summary>
    public bool IsRefusal => Has("error_code") || Has("error");

    public bool IsAccepted => Error is null && !IsRefusal && !Has("cancelled");

    public bool Has(string key) => fields.ContainsKey(key);

    /// <summary>A top-level value; empty when there is none.</summary>
    public string Text(string key) => fields.GetValueOrDefault(key).ToString();
}

/// <summary>The social network's login, queries and dialogs. Every callback comes once, in a later frame.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>Empty while nobody is logged in, like <see cref="AccessToken"/>.</summary>
    string UserId { get; }
    string AccessToken { get; }

    /// <summary>The base address of the social graph, which ends in a slash.</summary>
    string GraphUrl { get; }

    void Initialize(Action onDone);
    void ReportActivation();
    void LogInToRead(IReadOnlyList<string> permissions, Action<SocialResult> onDone);
    void LogInToPublish(IReadOnlyList<string> permissions, Action<SocialResult> onDone);
    void LogOut();

    /// <summary>Asks the social graph, as the player who is logged in: "/me?fields=name".</summary>
    void Get(string path, Action<SocialResult> onDone);
    void Post(string path, Action<SocialResult> onDone);

    void ShowInvitation(string title, string message, IReadOnlyList<string> recipients, Action<SocialResult> onDone);
    void ShowPayment(string productId, string action, int quantity, Action<SocialResult> onDone);
}
