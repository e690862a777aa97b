using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests;

/// <summary>
/// Tests that need a real process to kill start this assembly with "dotnet Orvane.Tests.dll &lt;role&gt; ...".
/// The test runner itself never calls it.
/// </summary>
internal static class Program
{
    public static int Main(string[] args) => args switch
    {
        [StoreCrashTests.WriterRole, var folder] => StoreCrashTests.RunWriter(folder),
        _ => 2,
    };
}
