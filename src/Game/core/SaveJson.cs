using System.Text.Json.Serialization;
using Engine.Serialization;

namespace Quobel.Strivo;

/// <summary>The board save record's JSON, generated at build time so a trimmed build needs no reflection for it.</summary>
[JsonSerializable(typeof(SaveObject))]
internal sealed partial class SaveJson : JsonSerializerContext
{
    public static SaveJson Shared { get; } = new(Json.Settings());
}
