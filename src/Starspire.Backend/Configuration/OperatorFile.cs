using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starspire.Backend;

/// <summary>The backend can't start. The message says why, and where.</summary>
public sealed class BackendSetupException(string message, Exception? cause = null) : IOException(message, cause);

/// <summary>Reads a configuration file strictly, so that a misspelt name is an error rather than a silent default.</summary>
static class OperatorFile
{
    static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static T Read<T>(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return JsonSerializer.Deserialize<T>(stream, Format) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException fault)
        {
            // The reader speaks of the program's types; the operator knows only the file.
            var reason = fault.Message.Split(" Path:")[0].Split(" LineNumber:")[0]
                .Replace("could not be mapped to any .NET member contained in type", "is not a setting of")
                .Replace($"{typeof(OperatorFile).Namespace}.", "");
            throw new BackendSetupException($"{file}, line {(fault.LineNumber ?? 0) + 1}, at {fault.Path ?? "$"}: {reason}", fault);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new BackendSetupException($"Can't read {file}: {fault.Message}", fault);
        }
    }
}
