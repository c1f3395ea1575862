using Farlane.Data;

namespace Farlane.Tests.Game;

/// <summary>Small tables for the row loaders, written with commas for tabs; line 0 only sets the width.</summary>
static class Table
{
    public static TSVData Of(string header, params string[] rows)
    {
        var width = header.Split(',').Length;
        var lines = new List<string> { string.Join('\t', new string[width]), header.Replace(',', '\t') };
        foreach (var row in rows) lines.Add(row.Replace(',', '\t'));
        return TSVData.GetDataFromTSVText(string.Join('\n', lines), 1, 2);
    }

    public static Dictionary<string, string> Row(string header, string row) => Of(header, row)[0];
}
