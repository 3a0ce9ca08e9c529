using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starspire.Engine;

/// <summary>The shipped files, named by their path under the content folder without the extension.</summary>
public static class Content
{
    static readonly JsonSerializerOptions json = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static string Root { get; set; } = FindRoot();

    /// <summary>The file that holds a resource, trying the extensions in order.</summary>
    public static string? Locate(string name, params ReadOnlySpan<string> extensions)
    {
        // Names can come from a save or a server, so they must not reach outside the folder.
        if (name.Contains("..") || name.Contains('\0') || Path.IsPathRooted(name))
            return null;
        foreach (var extension in extensions)
        {
            var file = Path.Combine(Root, name + extension);
            if (File.Exists(file))
                return file;
        }
        return null;
    }

    public static string? LoadText(string name) =>
        Locate(name, ".csv", ".json", ".txt") is { } file ? File.ReadAllText(file) : null;

    /// <summary>Null when there is no such file.</summary>
    /// <exception cref="ContentException">The file is not what it should be.</exception>
    public static T? LoadJson<T>(string name) where T : class
    {
        try
        {
            return LoadText(name) is { } text ? JsonSerializer.Deserialize<T>(text, json) : null;
        }
        catch (JsonException fault)
        {
            throw new ContentException($"content/{name}.json: {fault.Message}", fault);
        }
    }

    /// <summary>The names of the resources directly in a folder, sorted.</summary>
    public static IEnumerable<string> List(string folder)
    {
        var directory = Path.Combine(Root, folder);
        return Directory.Exists(directory)
            ? Directory.GetFiles(directory).Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}").Distinct().Order(StringComparer.Ordinal)
            : [];
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var root = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(root, "settings.json")))
                return root;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}

/// <summary>A shipped file is missing or wrong. The message says which, and where.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
