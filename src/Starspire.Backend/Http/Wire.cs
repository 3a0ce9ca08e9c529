using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starspire.Backend;

/// <summary>What the server and its clients agree on: POST /api/Call, with JSON both ways.</summary>
static class Wire
{
    public static readonly JsonSerializerOptions Format = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        // Saves are JSON inside JSON, and the default would spend six bytes on each of their quotes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static readonly Dictionary<string, Type> Calls = typeof(BackendRequest).Assembly.GetExportedTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(BackendRequest)))
        .ToDictionary(NameOf);

    public static string NameOf(Type request) => request.Name[..^"Request".Length];
}

sealed record Refusal([property: JsonPropertyName("errorCode")] int Code, [property: JsonPropertyName("errorMessage")] string Message);
