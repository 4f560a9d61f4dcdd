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
    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // The text is stored, never put into a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclarationOrder.Apply } },
    };

    public static string ToJson(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return JsonSerializer.Serialize(obj, obj.GetType(), _options);
    }

    public static T FromJson<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(text, _options);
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
