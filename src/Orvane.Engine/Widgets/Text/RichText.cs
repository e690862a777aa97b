/*
 * Splits marked-up label text into spans that each carry one style, for the layout to measure and
 * draw. Parse walks the string once, lets TryTag cut out a candidate tag and its local Apply
 * decide whether the tag counts. The open tags live in two stacks and two counters shared by the
 * local functions, and Flush turns the text gathered so far into a span whenever that state is
 * about to change. Strip runs the same parser and keeps only the text, so both agree on what is a
 * tag.
 */
using System.Globalization;
using Orvane.Engine.Drawing;

namespace Orvane.Engine.Widgets;

/// <summary>A stretch of text in one style; a null colour or size means the label's own.</summary>
public readonly record struct TextSpan(string Text, Colour? Color, bool Bold, bool Italic, float? Size);

/// <summary>
/// Reads the markup labels understand: &lt;color=#rrggbb(aa)&gt;, &lt;b&gt;, &lt;i&gt; and &lt;size=N&gt;,
/// each closed by its end tag. Anything else, including a broken tag, is shown as it stands.
/// </summary>
public static class RichText
{
    public static List<TextSpan> Parse(string text, bool bold, bool italic, bool markup = true)
    {
        var spans = new List<TextSpan>();
        if (!markup)
        {
            spans.Add(new TextSpan(text, null, bold, italic, null));
            return spans;
        }

        var colours = new Stack<Colour>();
        var sizes = new Stack<float>();
        // Counting rather than toggling lets tags nest: in <b>x<b>y</b>z</b> the count is still 1
        // at z, so z stays bold.
        var bolds = 0;
        var italics = 0;
        var run = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            // When Apply refuses a tag, only the '<' is appended and scanning goes on at the next
            // character, so a valid tag inside the refused text is still found.
            if (text[i] == '<' && TryTag(text, i, out var name, out var value, out var end) && Apply(name, value))
            {
                i = end;
                continue;
            }

            run.Append(text[i]);
            i++;
        }

        Flush();
        return spans;

        // Must run before the counters or stacks change, since it stamps the pending text with the
        // current state. Empty runs are dropped, so adjacent tags yield no empty spans.
        void Flush()
        {
            if (run.Length > 0)
            {
                spans.Add(new TextSpan(run.ToString(), colours.Count > 0 ? colours.Peek() : null, bold || bolds > 0, italic || italics > 0, sizes.Count > 0 ? sizes.Peek() : null));
                run.Clear();
            }
        }

        bool Apply(string name, string? value)
        {
            switch (name)
            {
                case "b":
                    Flush();
                    bolds++;
                    return true;
                // An end tag with nothing open fails its guard and falls to the default, so it is
                // shown as text.
                case "/b" when bolds > 0:
                    Flush();
                    bolds--;
                    return true;
                case "i":
                    Flush();
                    italics++;
                    return true;
                case "/i" when italics > 0:
                    Flush();
                    italics--;
                    return true;
                case "color" when value is not null && ReadColour(value, out var c):
                    Flush();
                    colours.Push(c);
                    return true;
                case "/color" when colours.Count > 0:
                    Flush();
                    colours.Pop();
                    return true;
                case "size" when value is not null && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0:
                    Flush();
                    sizes.Push(s);
                    return true;
                case "/size" when sizes.Count > 0:
                    Flush();
                    sizes.Pop();
                    return true;
                default:
                    return false;
            }
        }
    }

    /// <summary>The text without any markup that <see cref="Parse"/> would read.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, false, false).Select(s => s.Text));

    private static bool TryTag(string text, int start, out string name, out string? value, out int end)
    {
        name = "";
        value = null;
        end = text.IndexOf('>', start + 1);
        // The closing '>' may stand at most 40 characters after the '<', which stops a lone '<'
        // from swallowing a long stretch of text.
        if (end < 0 || end - start > 40)
        {
            return false;
        }

        var inner = text.AsSpan(start + 1, end - start - 1);
        end++;
        var eq = inner.IndexOf('=');
        if (eq >= 0)
        {
            name = inner[..eq].ToString().Trim().ToLowerInvariant();
            // Quotes are optional: <size="20"> gives the name "size" and the value "20".
            value = inner[(eq + 1)..].ToString().Trim().Trim('"');
        }
        else
        {
            name = inner.ToString().Trim().ToLowerInvariant();
        }

        return name.Length > 0;
    }

    private static bool ReadColour(string value, out Colour c)
    {
        c = value.ToLowerInvariant() switch
        {
            "white" => Colour.White,
            "black" => Colour.Black,
            "red" => new Colour(1, 0, 0),
            "green" => new Colour(0, 0.5f, 0),
            "blue" => new Colour(0, 0, 1),
            "yellow" => new Colour(1, 0.92f, 0.016f),
            "orange" => new Colour(1, 0.65f, 0),
            _ => Colour.Clear,
        };
        // Clear doubles as "no such name" here, so anything outside the list is then tried as hex.
        return c != Colour.Clear || Colour.TryHex(value, out c);
    }
}
