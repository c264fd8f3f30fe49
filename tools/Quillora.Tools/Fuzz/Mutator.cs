/*
 * Damages a copy of a good file in one to eight random steps. Mutate mixes the seed and the input
 * number into one Chance, picks a file with it, and lets Apply change the copied bytes in place.
 * Each choice on the way draws from that same Chance, so the result hangs on the order of the
 * draws: adding, dropping or moving one, or changing a table that is picked from, gives other
 * bytes for an input number that was reported before.
 */
using System.Text;

namespace Quillora.Tools.Fuzz;

/// <summary>
/// Seeded changes to a file that once was good: flipped bits, bytes and numbers at their edges, cut, doubled or moved
/// stretches, a splice with another good file, and, for text, tokens of the wrong kind or nested far too deep.
/// The same seed and input number give the same bytes on every machine.
/// </summary>
internal static class Mutator
{
    /// <summary>
    /// Several numbers lie just outside a type's range: 2147483648 is one more than an int holds,
    /// -9223372036854775809 one less than a long, and 1e309 is too large for a double.
    /// </summary>
    private static readonly byte[][] tokens =
    [
        .. new[]
        {
            "null",
            "true",
            "[]",
            "{}",
            "\"\"",
            "-1",
            "0",
            "2147483648",
            "-9223372036854775809",
            "1e309",
            "NaN",
            "\"x\"",
            "[null]",
            "{\"\":null}",
            ",",
            ":",
            "\"",
            "\\u0000",
            "\uFEFF",
            "../",
            "%00",
            "\r\n",
            "0x7fffffff",
            "\\",
        }.Select(Encoding.UTF8.GetBytes),
    ];

    private static readonly byte[] edges = [0, 1, 0x7f, 0x80, 0xfe, 0xff, (byte)'"', (byte)'{', (byte)'[', (byte)','];

    public static byte[] Mutate(IReadOnlyList<byte[]> seeds, int seed, long input)
    {
        // The seed fills the upper 32 bits and the input number the lower ones. The cast through
        // uint keeps a negative seed from spreading its sign.
        var chance = new Chance(unchecked((int)Mix((ulong)(uint)seed << 32 ^ (ulong)input)));
        // A copy, because the steps edit in place and the good files serve later inputs too.
        var bytes = new List<byte>(chance.Pick(seeds));
        int steps = chance.Range(1, chance.Flip ? 3 : 9);
        for (int step = 0; step < steps; step++)
            Apply(bytes, chance, seeds);
        return [.. bytes];
    }

    // Neighbouring inputs get unrelated streams.
    private static ulong Mix(ulong value)
    {
        // The products have to wrap around at 64 bits; checked arithmetic would throw here.
        value = (value ^ (value >> 30)) * 0xbf58476d1ce4e5b9;
        value = (value ^ (value >> 27)) * 0x94d049bb133111eb;
        return value ^ (value >> 31);
    }

    private static void Apply(List<byte> bytes, Chance chance, IReadOnlyList<byte[]> seeds)
    {
        // On an empty list both at and span are 0, so the range calls below stay valid. Otherwise
        // span stops at the end: with 10 bytes, at 7 and a draw of 200, it is 3.
        int at = bytes.Count == 0 ? 0 : chance.Range(0, bytes.Count);
        int span = Math.Min(bytes.Count - at, chance.Range(1, chance.Flip ? 8 : 512));
        // Draws 0 to 10. The default takes 10, and also 0 and 1 when the list is empty, where its
        // loop has nothing to do.
        switch (chance.Range(0, 11))
        {
            case 0 when bytes.Count > 0:
                bytes[at] ^= (byte)(1 << chance.Range(0, 8));
                break;
            case 1 when bytes.Count > 0:
                bytes[at] = chance.Pick(edges);
                break;
            case 2:
                bytes.RemoveRange(at, span);
                break;
            case 3:
                // GetRange returns a list of its own, so the insertion does not read from what it
                // is shifting.
                bytes.InsertRange(at, bytes.GetRange(at, span));
                break;
            case 4:
                bytes.InsertRange(at, chance.Pick(tokens));
                break;
            case 5:
                ReplaceToken(bytes, chance);
                break;
            case 6:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 7:
                var other = chance.Pick(seeds);
                int from = other.Length == 0 ? 0 : chance.Range(0, other.Length);
                bytes.InsertRange(
                    at,
                    other.AsSpan(from, Math.Min(other.Length - from, chance.Range(1, 4096))).ToArray()
                );
                break;
            case 8:
                var deep = chance.Range(2, 5000);
                // Flip is drawn once, so the whole run is one kind of bracket, and none of them is
                // closed.
                bytes.InsertRange(at, [.. Enumerable.Repeat(chance.Flip ? (byte)'[' : (byte)'{', deep)]);
                break;
            case 9:
                NudgeNumber(bytes, chance);
                break;
            default:
                for (int i = at; i < at + span; i++)
                    bytes[i] = (byte)chance.Range(0, 256);
                break;
        }
    }

    // A value between quotes or a number gives way to a token of another kind.
    private static void ReplaceToken(List<byte> bytes, Chance chance)
    {
        // Separators alone mark the value, even those inside a string. In {"a":12,"b":3}, searched
        // from 0, start is 4 and end is 7, so 12 gives way to the token. In [] there is nothing to
        // remove and the token is only inserted.
        int start = FindFrom(bytes, chance.Range(0, Math.Max(1, bytes.Count)), b => b is ':' or ',' or '[');
        if (start < 0)
            return;
        int end = FindFrom(bytes, start + 1, b => b is ',' or '}' or ']');
        if (end < 0)
            return;
        bytes.RemoveRange(start + 1, end - start - 1);
        bytes.InsertRange(start + 1, chance.Pick(tokens));
    }

    private static void NudgeNumber(List<byte> bytes, Chance chance)
    {
        // The search may begin inside a number, and a sign is left alone: 12345 searched from its
        // third digit can become 12-1, and -5 can become --1.
        int at = FindFrom(bytes, chance.Range(0, Math.Max(1, bytes.Count)), char.IsAsciiDigit);
        if (at < 0)
            return;
        int end = at;
        while (end < bytes.Count && char.IsAsciiDigit((char)bytes[end]))
            end++;
        string[] numbers = ["0", "-1", "1", "99999999999", "2147483647", "-2147483648", "65536", "100000"];
        bytes.RemoveRange(at, end - at);
        bytes.InsertRange(at, Encoding.ASCII.GetBytes(chance.Pick(numbers)));
    }

    /// <summary>
    /// Looks only forward, without wrapping to the front, and returns -1 when nothing matches.
    /// Bytes are compared one by one as characters, which suffices for the ASCII that the callers
    /// look for.
    /// </summary>
    private static int FindFrom(List<byte> bytes, int from, Func<char, bool> wanted)
    {
        for (int i = from; i < bytes.Count; i++)
            if (wanted((char)bytes[i]))
                return i;
        return -1;
    }
}
