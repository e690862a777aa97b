using System.Text;

namespace Orvane.Game.Versus;

/// <summary>One thing the other device said: a message's JSON text, or that it has lost.</summary>
public readonly record struct StreamItem(bool Loosed, string Json);

/// <summary>
/// Cuts the unframed text from the other device into its messages, however the pieces were split or
/// joined on the way: each JSON object is complete when its outermost brace closes (braces inside
/// strings do not count), and between objects only whitespace and the end-of-match word may stand, even
/// split over several pieces. Whitespace outside strings is dropped. Anything else between objects, or
/// more than <see cref="MaxPendingChars"/> without a complete message, makes the stream unusable.
/// </summary>
public sealed class MessageStream
{
    public const string LoosedWord = "LOOSED";
    public const int MaxPendingChars = 256 * 1024;
    public const int MaxDepth = 32;

    private readonly StringBuilder current = new();
    private int depth;
    private bool inString;
    private bool escaped;
    private int loosedMatched;
    private int pending;

    /// <summary>Why the stream became unusable; null while it is fine.</summary>
    public string? Failure { get; private set; }

    /// <summary>The text of the message being put together, without whitespace.</summary>
    public string Partial => current.ToString();

    public void Reset()
    {
        current.Clear();
        depth = 0;
        inString = false;
        escaped = false;
        loosedMatched = 0;
        pending = 0;
        Failure = null;
    }

    /// <summary>Adds a piece; the items it completes are added in order. False once the stream is unusable.</summary>
    public bool Push(string piece, List<StreamItem> completed)
    {
        if (Failure is not null)
        {
            return false;
        }

        foreach (var c in piece)
        {
            if (++pending > MaxPendingChars)
            {
                return Fail($"more than {MaxPendingChars / 1024} KiB without a complete message");
            }

            if (depth == 0)
            {
                if (!Between(c, completed))
                {
                    return false;
                }
            }
            else if (Inside(c))
            {
                completed.Add(new StreamItem(false, current.ToString()));
                current.Clear();
                pending = 0;
            }
            else if (Failure is not null)
            {
                return false;
            }
        }

        return true;
    }

    private bool Between(char c, List<StreamItem> completed)
    {
        if (char.IsWhiteSpace(c))
        {
            return true;
        }

        if (c == LoosedWord[loosedMatched])
        {
            if (++loosedMatched == LoosedWord.Length)
            {
                loosedMatched = 0;
                pending = 0;
                completed.Add(new StreamItem(true, ""));
            }

            return true;
        }

        if (loosedMatched == 0 && c == '{')
        {
            depth = 1;
            current.Append(c);
            return true;
        }

        return Fail($"unexpected '{(char.IsControl(c) ? '?' : c)}' between messages");
    }

    /// <summary>True when this character closed the outermost object.</summary>
    private bool Inside(char c)
    {
        if (inString)
        {
            current.Append(c);
            if (escaped)
            {
                escaped = false;
            }
            else if (c == '\\')
            {
                escaped = true;
            }
            else if (c == '"')
            {
                inString = false;
            }

            return false;
        }

        if (char.IsWhiteSpace(c))
        {
            return false;
        }

        current.Append(c);
        switch (c)
        {
            case '"':
                inString = true;
                break;
            case '{' or '[':
                if (++depth > MaxDepth)
                {
                    Fail("nested too deep");
                }

                break;
            case '}' or ']':
                depth--;
                return depth == 0;
        }

        return false;
    }

    private bool Fail(string why)
    {
        Failure = why;
        return false;
    }
}
