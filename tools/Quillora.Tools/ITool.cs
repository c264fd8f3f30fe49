using System.CommandLine;

namespace Quillora.Tools;

/// <summary>One command of the tools. It exits non-zero when the game misbehaved, and says how to see that again.</summary>
internal interface ITool
{
    Command Command();
}
