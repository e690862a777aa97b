namespace Orvane.Engine.Storage;

/// <summary>Stored text that is not JSON, or whose values do not fit the record's fields.</summary>
public sealed class PlainJsonException : FormatException
{
    public PlainJsonException()
    {
    }

    public PlainJsonException(string message)
        : base(message)
    {
        Problem = message;
    }

    public PlainJsonException(string message, Exception inner)
        : base(message, inner)
    {
        Problem = message;
    }

    private PlainJsonException(string problem, string path)
        : base($"{problem} (at {path})")
    {
        Problem = problem;
        Path = path;
    }

    /// <summary>Where in the record the text went wrong, e.g. "statistics.heroList[2].id"; empty when unknown.</summary>
    public string Path { get; } = "";

    private string Problem { get; } = "";

    internal PlainJsonException Under(string member) =>
        new(Problem, Path.Length == 0 ? member : Path[0] == '[' ? member + Path : member + "." + Path);
}
