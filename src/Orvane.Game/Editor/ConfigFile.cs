using System.Globalization;
using System.IO;
using System.Text;
using Orvane.Engine;
using Orvane.Engine.Device;
using Orvane.Engine.Storage;

namespace Orvane.Game.Editor;

/// <summary>
/// The level-values file "Config.csv" in the streaming-assets folder, for editing in a spreadsheet: a
/// header "ID;VALUE;DESCRIPTION", then key;value;description per line, and an empty line for every key
/// holding "SPACE". Numbers are written as the device writes them; either decimal separator reads back.
/// </summary>
public static class ConfigFile
{
    public const string fileName = "Config.csv";
    public const string Header = "ID;VALUE;DESCRIPTION";

    public static string configFilePath => DataFolders.StreamingAsset(fileName);

    /// <summary>Writes the table in one step: a crash or a refusal leaves the earlier file whole. False, logged, when the disk refuses.</summary>
    public static bool SaveData(OrderedDictionary<string, Data> table, string? path = null)
    {
        path ??= configFilePath;
        var text = new StringBuilder(Header).Append('\n');
        foreach (var (key, data) in table)
        {
            if (key.Contains("SPACE", StringComparison.Ordinal))
            {
                text.Append('\n');
                continue;
            }

            text.Append(key).Append(';').Append(ValueText(data.value)).Append(';').Append(data.desc).Append('\n');
        }

        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            SafeFile.Write(path, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e, "The level values could not be saved to " + path);
            return false;
        }

        Log.Info("Data saved to " + path);
        return true;
    }

    /// <summary>
    /// Reads the file. A missing file gives an empty table; a line without a value, or a key given twice, is
    /// left out. Each such fault goes to <paramref name="problems"/> with its line, and to the log.
    /// </summary>
    public static OrderedDictionary<string, Data> LoadData(List<string>? problems = null, string? path = null)
    {
        path ??= configFilePath;
        var table = new OrderedDictionary<string, Data>(StringComparer.Ordinal);
        void Fault(string problem)
        {
            Log.Warning(problem);
            problems?.Add(problem);
        }

        string[] lines;
        try
        {
            lines = File.ReadAllLines(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Fault("File not found at " + path);
            return table;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fault($"The file {path} cannot be read: {e.Message}");
            return table;
        }

        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].TrimEnd('\r');
            if (line.Length == 0)
            {
                continue;
            }

            var fields = line.Split(';');
            if (fields[0].Length == 0)
            {
                continue;
            }

            if (fields.Length < 2)
            {
                Fault($"Line {n + 1} of {fileName} has no value: \"{line}\"");
                continue;
            }

            if (!table.TryAdd(fields[0], new Data(ParseValue(fields[1]), fields.Length > 2 ? fields[2] : "")))
            {
                Fault($"Line {n + 1} of {fileName} gives the key \"{fields[0]}\" again");
            }
        }

        Log.Info("Loaded File");
        return table;
    }

    /// <summary>A number in either decimal form ("2.5" or "2,5") is a float; else "True"/"False" a boolean; else the text itself.</summary>
    public static object ParseValue(string field)
    {
        if (TryNumber(field, out var number))
        {
            return number;
        }

        return bool.TryParse(field.Trim(), out var b) ? b : field;
    }

    public static bool TryNumber(string field, out float value)
    {
        // The device's minus sign may be U+2212; a comma is the decimal separator of many locales. There is
        // no grouping in what the writer writes, so a comma is never a thousands mark here.
        var text = field.Trim().Replace('\u2212', '-').Replace(',', '.');
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
    }

    private static string ValueText(object? value) => value switch
    {
        null => "",
        float f => f.ToString("G", DeviceInfo.FormatCulture),
        int i => i.ToString(DeviceInfo.FormatCulture),
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, DeviceInfo.FormatCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>One row: its value (an int, a float, a boolean, a text, or none for a separator) and its description.</summary>
    public sealed class Data(object? value, string desc)
    {
        public object? value = value;
        public string desc = desc;
    }
}
