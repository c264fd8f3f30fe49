using System.Security.Cryptography;
using System.Text;

namespace tobrinth;

/// <summary>The cipher of the cached table files: AES-256, block by block, as Base64. The mode is the file format.</summary>
public static class DataEncryption
{
    private static string key => FrellGameSettings.CipherKey;

    public static string EncryptString(string toEncrypt) =>
        Convert.ToBase64String(EncryptBytes(Encoding.UTF8.GetBytes(toEncrypt)));

    /// <summary>Empty for no text, null for one that cannot be deciphered.</summary>
    public static string? DecryptString(string? toDecrypt)
    {
        if (string.IsNullOrEmpty(toDecrypt))
            return "";
        if (toDecrypt.Length % 4 != 0)
        {
            Logger.Info("Convert.FromBase64String length not match");
            return null;
        }
        return Decrypt(() => Convert.FromBase64String(toDecrypt)) is { } plain ? Encoding.UTF8.GetString(plain) : null;
    }

    public static byte[] EncryptBytes(byte[] toEncryptArray)
    {
        using var cipher = CreateCipher();
        return cipher.EncryptEcb(toEncryptArray, PaddingMode.PKCS7);
    }

    /// <summary>Null for bytes that cannot be deciphered.</summary>
    public static byte[]? DecryptBytes(byte[] toEncryptArray) => Decrypt(() => toEncryptArray);

    private static byte[]? Decrypt(Func<byte[]> ciphertext)
    {
        try
        {
            using var cipher = CreateCipher();
            return cipher.DecryptEcb(ciphertext(), PaddingMode.PKCS7);
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            Logger.Warning("decrypt failed : " + failure.Message);
            return null;
        }
    }

    private static Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return cipher;
    }
}
