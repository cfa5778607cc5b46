using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Zemora.Engine;

/// <summary>Keeps a field out of the JSON form of its record.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>
/// Records as JSON of their declared fields, private ones too, base class first. Numbers, enums, texts, lists, arrays and
/// nested records are stored; properties, delegates, maps and sets never are.
/// </summary>
public static class Json
{
    private static readonly Dictionary<Type, FieldInfo[]> m_fieldsByType = [];

    // What a record's text held that its type does not know, as a later version writes it: kept beside the record that was
    // read, so that writing it again puts it back, and a player who goes back a version and forward again loses nothing.
    private static readonly ConditionalWeakTable<object, Dictionary<string, JsonElement>> m_unknownByRecord = [];

    public static string write(object? record, bool indented = false)
    {
        using var buffer = new MemoryStream();
        var options = new JsonWriterOptions
        {
            Indented = indented,
            IndentSize = 4,
            NewLine = "\n",
            MaxDepth = 64,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        using (var writer = new Utf8JsonWriter(buffer, options))
            write(writer, record, typeof(object));
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// Absent keys keep the constructor's values. Unknown ones are kept beside the record and written back with it, so
    /// that what a later version added outlives this one.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or not of this shape.</exception>
    public static T read<T>(string text) => (T)read(text, typeof(T));

    /// <inheritdoc cref="read{T}"/>
    public static object read(string text, Type type)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return read(document.RootElement, type, null) ?? throw new JsonException("The text holds no record.");
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            throw new JsonException($"The text is not a {type.Name}: {e.Message}", e);
        }
    }

    public static bool tryRead<T>(string? text, [NotNullWhen(true)] out T? record)
    {
        try
        {
            record = read<T>(text ?? "")!;
            return true;
        }
        catch (JsonException)
        {
            record = default;
            return false;
        }
    }

    /// <summary>
    /// Whether the text is an empty object where a record of the type belongs. No version writes a record without its
    /// fields, so it is what is left of one that lost itself; a record that lacks only some is one that a version wrote
    /// before it had them, and reads as what the constructor gives the rest.
    /// </summary>
    public static bool isHollow(string text, Type type)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object && !root.EnumerateObject().Any() && storedFields(type).Length > 0;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void write(Utf8JsonWriter writer, object? value, Type declared)
    {
        switch (value)
        {
            case null when declared == typeof(string): writer.WriteStringValue(""); break;
            case null when Reflect.itemType(declared) != null: write(writer, Array.Empty<int>(), declared); break;
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case float number: writer.WriteNumberValue(float.IsFinite(number) ? number : 0); break;
            case double number: writer.WriteNumberValue(double.IsFinite(number) ? number : 0); break;
            case IConvertible number: writer.WriteNumberValue(number.ToDecimal(CultureInfo.InvariantCulture)); break;
            case IList list:
                writer.WriteStartArray();
                foreach (object? item in list)
                    write(writer, item, Reflect.itemType(list.GetType()) ?? typeof(object));
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStartObject();
                foreach (var field in storedFields(value.GetType()))
                {
                    writer.WritePropertyName(field.Name);
                    write(writer, field.GetValue(value), field.FieldType);
                }
                if (m_unknownByRecord.TryGetValue(value, out var unknown))
                {
                    foreach (var (name, stored) in unknown)
                    {
                        writer.WritePropertyName(name);
                        stored.WriteTo(writer);
                    }
                }
                writer.WriteEndObject();
                break;
        }
    }

    private static object? read(JsonElement json, Type type, object? current)
    {
        // Only a record or a text is ever written as null; a number or a flag never is.
        if (json.ValueKind == JsonValueKind.Null)
            return type.IsValueType && Nullable.GetUnderlyingType(type) == null ? throw new JsonException($"A {type.Name} cannot be null.") : current;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return json.GetString();
        if (type == typeof(bool))
            return json.GetBoolean();
        // A number too large for its field reads as an infinity, which no later write could store again.
        if (type == typeof(float))
            return float.IsFinite(json.GetSingle()) ? json.GetSingle() : throw new FormatException($"{json} does not fit a Single.");
        if (type == typeof(double))
            return double.IsFinite(json.GetDouble()) ? json.GetDouble() : throw new FormatException($"{json} does not fit a Double.");
        // A whole number is one however it is spelled (4.0, 1e2), and one with a fraction, or beyond its kind, is none.
        if (type.IsEnum || type.IsPrimitive)
        {
            if (!WholeNumber.tryRead(json, out var whole))
                throw new FormatException($"{json} is not a whole number.");
            return WholeNumber.asKind(whole, type) ?? throw new OverflowException($"{json} does not fit a {type.Name}.");
        }
        // The game never writes an empty item, which everything that walks a list would stumble on.
        if (Reflect.itemType(type) is { } itemType)
        {
            bool isNullable = Nullable.GetUnderlyingType(itemType) != null;
            return Reflect.makeList(type, [.. json.EnumerateArray().Select(item =>
                read(item, itemType, null) ?? (isNullable ? null : throw new JsonException($"A list of {itemType.Name} holds an empty item.")))]);
        }
        if (json.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected a {type.Name} and found {json.ValueKind}.");

        object record = current ?? Reflect.make(type);
        var fields = storedFields(type);
        foreach (var field in fields)
        {
            if (json.TryGetProperty(field.Name, out var stored))
                field.SetValue(record, read(stored, field.FieldType, field.GetValue(record)));
        }
        keepUnknown(json, record, fields, isNew: current == null);
        return record;
    }

    // A value copied, such as a struct, has nothing to be kept beside. Most records hold nothing unknown, and a new one has
    // nothing kept from before, so that reading them costs nothing more.
    private static void keepUnknown(JsonElement json, object record, FieldInfo[] fields, bool isNew)
    {
        if (record.GetType().IsValueType)
            return;
        Dictionary<string, JsonElement>? unknown = null;
        foreach (var member in json.EnumerateObject())
        {
            if (!isNamed(fields, member.Name))
                (unknown ??= [])[member.Name] = member.Value.Clone();
        }
        if (unknown != null)
            m_unknownByRecord.AddOrUpdate(record, unknown);
        else if (!isNew)
            m_unknownByRecord.Remove(record);
    }

    private static bool isNamed(FieldInfo[] fields, string name)
    {
        foreach (var field in fields)
        {
            if (field.Name == name)
                return true;
        }
        return false;
    }

    private static FieldInfo[] storedFields(Type type)
    {
        if (!m_fieldsByType.TryGetValue(type, out var fields))
        {
            m_fieldsByType[type] = fields = [.. Reflect.fields(type).Where(field =>
                !field.IsDefined(typeof(NotStoredAttribute)) && !field.IsDefined(typeof(CompilerGeneratedAttribute)) && isStorable(field.FieldType))];
        }
        return fields;
    }

    private static bool isStorable(Type type) => Reflect.itemType(type) is { } itemType
        ? isStorable(itemType)
        : type == typeof(string) || !(type.IsInterface || type == typeof(DateTime) || type == typeof(Node)
            || type.IsAssignableTo(typeof(IEnumerable)) || type.IsAssignableTo(typeof(Delegate)) || type.IsAssignableTo(typeof(Component)));
}
