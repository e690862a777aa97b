namespace Orvane.Tests.Engine.Storage;

/// <summary>A fresh folder under the system's temporary folder, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Property initialisers run before the constructor body, so Path already has its unique name
    /// here.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orvane-test-" + Guid.NewGuid().ToString("N"));

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // A folder that cannot be removed must not turn a passing test into a failing one.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
