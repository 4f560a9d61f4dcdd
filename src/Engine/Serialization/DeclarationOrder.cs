/*
 * Gives each serialized member a sort key of inheritance depth, group and metadata token, then
 * writes its rank back as the JSON order. Json installs Apply as a type-info modifier, so it runs
 * as the serializer's contract for a type is built.
 */
using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Serialization;

/// <summary>
/// Puts members in the order they are written in the source: base type first, then fields and
/// auto-properties as declared (an auto-property sits where its hidden backing field sits), then
/// computed properties.
/// </summary>
internal static class DeclarationOrder
{
    private const BindingFlags _instanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Apply(JsonTypeInfo typeInfo)
    {
        // Non-object kinds have no members to arrange, and fewer than two need no sorting.
        if (typeInfo.Kind != JsonTypeInfoKind.Object || typeInfo.Properties.Count < 2)
            return;

        var ordered = new List<(JsonPropertyInfo Property, (int Depth, int Group, int Token) Key)>(typeInfo.Properties.Count);
        foreach (var property in typeInfo.Properties)
            ordered.Add((property, KeyOf(property)));
        ordered.Sort((a, b) => a.Key.CompareTo(b.Key));
        // The rank replaces any order set before, which counts only in the fallback key.
        for (var i = 0; i < ordered.Count; i++)
            ordered[i].Property.Order = i;
    }

    private static (int Depth, int Group, int Token) KeyOf(JsonPropertyInfo property)
    {
        switch (property.AttributeProvider)
        {
            case FieldInfo field:
                return (Depth(field.DeclaringType), 0, field.MetadataToken);
            case PropertyInfo prop:
                var backing = prop.DeclaringType?.GetField($"<{prop.Name}>k__BackingField", _instanceMembers);
                // Field and property tokens come from separate metadata tables and can't be
                // compared, so computed properties get their own group.
                return backing is not null
                    ? (Depth(prop.DeclaringType), 0, backing.MetadataToken)
                    : (Depth(prop.DeclaringType), 1, prop.MetadataToken);
            default:
                // Members without a field or property behind them sort last.
                return (int.MaxValue, 2, property.Order);
        }
    }

    private static int Depth(Type? type)
    {
        var depth = 0;
        // Counts base types: object is 0, a class directly under it 1, its subclass 2, so base
        // members sort first.
        for (var t = type?.BaseType; t is not null; t = t.BaseType)
            depth++;
        return depth;
    }
}
