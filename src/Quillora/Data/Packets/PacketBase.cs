namespace Quillora.Data.Packets;

/// <summary>A record that travels to or from the game server. Its field names are the keys on the wire.</summary>
public abstract class PacketBase;

/// <summary>What every request says about who is asking.</summary>
public class ReqPacketBase : PacketBase
{
    public string device = NetCommonData.GetStoreMarket();
    public string device_id = PlayerDataManager.GetDeviceID();
    public string userversion = GlobalSetting.ConfigData.AppVersionNumber.ToString(CultureInfo.InvariantCulture);
    public string? signed_key;
    public string access_token = FacebookManager.fbAccessToken ?? "";
    public int order;

    /// <summary>1 asks for a gzip-compressed answer.</summary>
    public int zip;
}

/// <summary>What every answer holds.</summary>
public class ResPacketBase : PacketBase
{
    public int crypt_fail;
    public int network_result;
    public int order;

    /// <summary>The answer as it arrived.</summary>
    public string originalJson = "";
}

/// <summary>A block of an answer in which the server says whether it succeeded.</summary>
public class PacketDataBase
{
    public const string ResultSuccess = "success";

    public int error;
    public string result = "";

    public bool IsError() => result != ResultSuccess;
}

/// <summary>An answer with a status block. One that reports an error does not reach the caller.</summary>
public interface IPacketBaseError
{
    bool IsError();
}

/// <summary>Marks a field as enciphered on its way out. The protocol reserves it; no field uses it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class XOREncryptAttribute : Attribute;

/// <summary>Marks a field as enciphered on its way in. The protocol reserves it; no field uses it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class XORDecryptAttribute : Attribute;
