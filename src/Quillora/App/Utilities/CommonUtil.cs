using System.Text;
using System.Text.RegularExpressions;

namespace Quillora.App.Utilities;

/// <summary>Arrays and JSON as they are printed in logs.</summary>
public static partial class CommonUtil
{
    public static string ArrayToString<T>(T[] array) => $"[{string.Join(',', array)}]";

    public static partial class JsonUtil
    {
        // 1 an empty object or array, 2 an opening, 3 a closing, 4 a name, 5 its value, 6 an opening as that value,
        // 7 a plain value.
        [GeneratedRegex(@"(?>([{\[][}\]],?)|([{\[])|([}\]],?)|([^{}:]+:)([^{}\[\],]*(?>([{\[])|,)?)|([^{}\[\],]+,?))")]
        private static partial Regex Piece { get; }

        /// <summary>Indents without parsing, so punctuation inside a string splits it like structure.</summary>
        public static string Beautify(string json)
        {
            var text = new StringBuilder();
            var depth = 0;
            foreach (Match match in Piece.Matches(json))
            {
                var groups = match.Groups;
                if (groups[3].Success)
                    depth--;
                text.Append(' ', 4 * Math.Max(depth, 0));
                text.AppendLine(groups[4].Success ? $"{groups[4]} {groups[5]}" : match.Value);
                if (groups[2].Success || groups[6].Success)
                    depth++;
            }
            return text.ToString();
        }
    }
}
