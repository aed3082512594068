/*
 * Carries a tool's exit code, raw output and error text.
 */
using System.Text;

namespace Ninefall.EndToEnd;

internal sealed record ToolResult(int ExitCode, byte[] Output, string Errors)
{
    public string OutputText => Encoding.UTF8.GetString(Output);
}
