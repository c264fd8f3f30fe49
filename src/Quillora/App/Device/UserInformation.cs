namespace Orvane.UserId;

/// <summary>Who the player is, for the analytics, ad and cross-promotion services.</summary>
public interface IUserInformation
{
    string? UserId { get; set; }

    /// <summary>The id that the platform knows the device by.</summary>
    string? PUserId { get; set; }

    bool IsUserIdValid();
    bool IsPUserIdValid();
}

/// <summary>An identity made of two given ids.</summary>
public class UserInformation(string? userId = "", string? pUserId = "") : IUserInformation
{
    public string? UserId { get; set; } = userId;
    public string? PUserId { get; set; } = pUserId;

    public bool IsUserIdValid() => !string.IsNullOrEmpty(UserId);

    public bool IsPUserIdValid() => !string.IsNullOrEmpty(PUserId);
}

/// <summary>An identity that is the device's unique identifier twice over.</summary>
public sealed class DefaultUserInformation()
    : UserInformation(
        PlatformServices.Current.Device.UniqueIdentifier,
        PlatformServices.Current.Device.UniqueIdentifier
    );
