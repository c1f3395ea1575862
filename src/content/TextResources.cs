using System.Reflection;
using Farlane.Engine.Scene;

namespace Farlane.Content;

/// <summary>
/// The plain text files under resources/ (tables, tuning, texts), registered as built-in text assets by their path
/// without the extension: resources/Raw/guns.txt is "Raw/guns".
/// </summary>
public static class TextResources
{
    const string Prefix = "resources/";

    /// <param name="under">Only the files whose path starts so, for a test that brings the rest itself.</param>
    public static void Register(string under = "")
    {
        var assembly = typeof(TextResources).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith(Prefix, StringComparison.Ordinal)) continue;
            var path = name[Prefix.Length..].Replace('\\', '/');
            var dot = path.LastIndexOf('.');
            if (dot > path.LastIndexOf('/')) path = path[..dot];
            if (!path.StartsWith(under, StringComparison.Ordinal)) continue;
            var resource = name;
            Resources.Register(path, () => new TextAsset(path, Read(assembly, resource)));
        }
    }

    static string Read(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
