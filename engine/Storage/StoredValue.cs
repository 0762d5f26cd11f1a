using System.Globalization;

namespace Engine;

/// <summary>What kind of JSON value a stored value is.</summary>
internal enum StoredKind { Number, String, Boolean, Null, Container }

/// <summary>
/// One value of a store's file: its kind and its JSON text as it is written (an object or a list read from a
/// hand-edited file is kept as it stood, to be written back unchanged).
/// </summary>
internal sealed class StoredValue
{
    StoredValue(StoredKind kind, string json, string? text)
    {
        Kind = kind;
        Json = json;
        Text = text;
    }

    public StoredKind Kind { get; }
    /// <summary>The value as JSON text.</summary>
    public string Json { get; }
    /// <summary>A string's own characters; null for every other kind.</summary>
    public string? Text { get; }

    public static StoredValue Of(int value) => new(StoredKind.Number, value.ToString(CultureInfo.InvariantCulture), null);
    /// <summary>A finite number, written in the fewest digits that read back as the same float.</summary>
    public static StoredValue Of(float value) => new(StoredKind.Number, value.ToString("R", CultureInfo.InvariantCulture), null);
    public static StoredValue Of(string value) => new(StoredKind.String, JsonText.Quote(value), value);
    internal static StoredValue Read(StoredKind kind, string json, string? text) => new(kind, json, text);

    /// <summary>A number's value (false for every other kind).</summary>
    public bool TryNumber(out double value)
    {
        value = 0;
        return Kind == StoredKind.Number && double.TryParse(Json, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A string, a number or true or false: one value, not null nor an object or a list.</summary>
    public bool IsScalar => Kind is StoredKind.Number or StoredKind.String or StoredKind.Boolean;

    public override string ToString() => Json;
}
