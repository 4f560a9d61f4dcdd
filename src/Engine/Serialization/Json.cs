using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Serialization;

/// <summary>
/// JSON of plain records and classes: public fields and properties in declaration order, compact.
/// Members missing from the text keep their defaults; members the type does not have are skipped.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions s_options = new(Settings())
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclarationOrder.Apply } },
    };

    /// <summary>
    /// The settings without a resolver, for a source-generated context of a record whose members the
    /// generator already lists in declaration order: its text is the same as through reflection.
    /// </summary>
    public static JsonSerializerOptions Settings() => new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // The text is stored, never put into a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return JsonSerializer.Serialize(obj, obj.GetType(), s_options);
    }

    public static string ToJson<T>(T obj, JsonTypeInfo<T> type)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return JsonSerializer.Serialize(obj, type);
    }

    public static T FromJson<T>(string text) => Read(text, t => JsonSerializer.Deserialize<T>(t, s_options));

    public static T FromJson<T>(string text, JsonTypeInfo<T> type) => Read(text, t => JsonSerializer.Deserialize(t, type));

    private static T Read<T>(string text, Func<string, T?> deserialize)
    {
        ArgumentNullException.ThrowIfNull(text);
        T? value;
        try
        {
            value = deserialize(text);
        }
        catch (JsonException exception)
        {
            throw new JsonFormatException($"Not JSON of a {typeof(T).Name}: {exception.Message}", exception);
        }
        catch (NotSupportedException exception)
        {
            throw new JsonFormatException($"A {typeof(T).Name} can't be read from JSON: {exception.Message}", exception);
        }
        catch (ArgumentException exception)
        {
            // text that isn't valid UTF-16, a lone surrogate, can't be read as JSON at all
            throw new JsonFormatException($"Not JSON of a {typeof(T).Name}: {exception.Message}", exception);
        }
        return value ?? throw new JsonFormatException($"Not JSON of a {typeof(T).Name}: the text is null");
    }
}
