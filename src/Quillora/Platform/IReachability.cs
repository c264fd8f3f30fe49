namespace Quillora.Platform;

/// <summary>What is known of the connection. Everything but <see cref="Offline"/> is worth a try.</summary>
public enum NetStatus
{
    Offline,
    PendingVerification,
    Error,
    Mismatch,
    Verified,
}

/// <summary>Tells whether the internet can be reached. Reading it costs nothing and never waits.</summary>
public interface IReachability
{
    NetStatus Status { get; }
    string LastError { get; }
}
