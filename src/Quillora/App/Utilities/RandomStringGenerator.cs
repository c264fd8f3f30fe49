/*
 * Builds a random string with the system's cryptographic generator, so the result does not come
 * from the game's seeded draws.
 */
using System.Security.Cryptography;

namespace Quillora.App.Utilities;

/// <summary>Identifiers that must differ between runs, whatever the game's seed.</summary>
public static class RandomStringGenerator
{
    private const int MostCharacters = 256;

    public static string RandomString(int length, string? allowedChars)
    {
        if (length < 0)
            throw new ArgumentOutOfRangeException(nameof(length), "length cannot be less than zero.");
        if (string.IsNullOrEmpty(allowedChars))
            throw new ArgumentException("allowedChars may not be empty.");
        // Repeats are dropped so that each character has the same chance: "aab" draws a and b
        // evenly, and the limit below counts different characters only.
        char[] choices = [.. allowedChars.Distinct()];
        if (choices.Length > MostCharacters)
            throw new ArgumentException($"allowedChars may contain no more than {MostCharacters} characters.");
        return RandomNumberGenerator.GetString(choices, length);
    }
}
