using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>A data file that is not a JSON object the stores can read: where and why.</summary>
internal sealed class JsonTextException(string message) : FormatException(message);

/// <summary>
/// Reads and writes the small JSON files of the key-value stores: one object of values, by the JSON standard
/// (no comments, no trailing commas, at most 64 levels deep) and no key twice in any object, since a repeated
/// key would leave which value counts to chance. The stores need no more of JSON than this, and a start
/// that reads the save this way does not load a general JSON library for it.
/// </summary>
internal static class JsonText
{
    const int MaxDepth = 64;

    /// <summary>The keys and values of a file holding one JSON object, in the file's order.</summary>
    public static List<(string Key, StoredValue Value)> ParseObject(string text)
    {
        var reader = new Reader(text);
        reader.SkipSpace();
        if (reader.Peek() != '{') throw reader.Fault("the file does not hold an object");
        var members = new List<(string, StoredValue)>();
        reader.Object(1, members);
        reader.SkipSpace();
        if (!reader.AtEnd) throw reader.Fault("more follows the object");
        return members;
    }

    /// <summary>Writes one object, a key and its value a line, indented by two spaces, as UTF-8 without a byte order mark.</summary>
    public static void WriteObject(Stream stream, IEnumerable<KeyValuePair<string, StoredValue>> members)
    {
        var text = new StringBuilder("{");
        bool first = true;
        foreach (var (key, value) in members)
        {
            text.Append(first ? "\n  " : ",\n  ").Append(Quote(key)).Append(": ").Append(value.Json);
            first = false;
        }
        text.Append(first ? "}" : "\n}");
        stream.Write(new UTF8Encoding(false).GetBytes(text.ToString()));
    }

    /// <summary>A string as JSON: in quotes, with quotes, backslashes and control characters escaped.</summary>
    public static string Quote(string s)
    {
        var b = new StringBuilder(s.Length + 2).Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': b.Append("\\\""); break;
                case '\\': b.Append("\\\\"); break;
                case '\n': b.Append("\\n"); break;
                case '\r': b.Append("\\r"); break;
                case '\t': b.Append("\\t"); break;
                case '\b': b.Append("\\b"); break;
                case '\f': b.Append("\\f"); break;
                default:
                    if (c < ' ') b.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else b.Append(c);
                    break;
            }
        }
        return b.Append('"').ToString();
    }

    struct Reader(string text)
    {
        int at;

        public readonly bool AtEnd => at >= text.Length;
        public readonly char Peek() => at < text.Length ? text[at] : '\0';

        public readonly JsonTextException Fault(string why)
        {
            int line = 1, column = 1;
            for (int i = 0; i < at && i < text.Length; i++)
            {
                if (text[i] == '\n') { line++; column = 1; }
                else column++;
            }
            return new JsonTextException($"{why} (line {line}, column {column})");
        }

        public void SkipSpace()
        {
            while (at < text.Length && text[at] is ' ' or '\t' or '\n' or '\r') at++;
        }

        void Expect(char c)
        {
            if (Peek() != c) throw Fault(AtEnd ? $"the file ends where '{c}' was due" : $"'{c}' was due, not '{Peek()}'");
            at++;
        }

        /// <summary>An object from its '{'; its members go to 'members' when given (the top level), else it is only checked.</summary>
        public void Object(int depth, List<(string, StoredValue)>? members)
        {
            if (depth > MaxDepth) throw Fault($"nested deeper than {MaxDepth}");
            Expect('{');
            var keys = new HashSet<string>(StringComparer.Ordinal);
            SkipSpace();
            if (Peek() == '}') { at++; return; }
            while (true)
            {
                SkipSpace();
                if (Peek() != '"') throw Fault("a key in quotes was due");
                string key = String();
                if (!keys.Add(key)) throw Fault($"the key \"{key}\" is there twice");
                SkipSpace();
                Expect(':');
                SkipSpace();
                var value = Value(depth);
                members?.Add((key, value));
                SkipSpace();
                if (Peek() == ',') { at++; continue; }
                Expect('}');
                return;
            }
        }

        void Array(int depth)
        {
            if (depth > MaxDepth) throw Fault($"nested deeper than {MaxDepth}");
            Expect('[');
            SkipSpace();
            if (Peek() == ']') { at++; return; }
            while (true)
            {
                SkipSpace();
                Value(depth);
                SkipSpace();
                if (Peek() == ',') { at++; continue; }
                Expect(']');
                return;
            }
        }

        StoredValue Value(int depth)
        {
            int start = at;
            switch (Peek())
            {
                case '{': Object(depth + 1, null); return StoredValue.Read(StoredKind.Container, text[start..at], null);
                case '[': Array(depth + 1); return StoredValue.Read(StoredKind.Container, text[start..at], null);
                case '"': string s = String(); return StoredValue.Read(StoredKind.String, text[start..at], s);
                case 't': Word("true"); return StoredValue.Read(StoredKind.Boolean, "true", null);
                case 'f': Word("false"); return StoredValue.Read(StoredKind.Boolean, "false", null);
                case 'n': Word("null"); return StoredValue.Read(StoredKind.Null, "null", null);
                default: Number(); return StoredValue.Read(StoredKind.Number, text[start..at], null);
            }
        }

        void Word(string word)
        {
            if (string.CompareOrdinal(text, at, word, 0, word.Length) != 0) throw Fault("a value was due");
            at += word.Length;
        }

        // -?(0|[1-9][0-9]*)(.[0-9]+)?([eE][+-]?[0-9]+)?
        void Number()
        {
            int start = at;
            if (Peek() == '-') at++;
            if (Peek() == '0') at++;
            else if (Peek() is >= '1' and <= '9') Digits();
            else { at = start; throw Fault(AtEnd ? "the file ends where a value was due" : "a value was due"); }
            if (Peek() == '.') { at++; if (!(Peek() is >= '0' and <= '9')) throw Fault("a digit was due"); Digits(); }
            if (Peek() is 'e' or 'E')
            {
                at++;
                if (Peek() is '+' or '-') at++;
                if (!(Peek() is >= '0' and <= '9')) throw Fault("a digit was due");
                Digits();
            }
        }

        void Digits()
        {
            while (Peek() is >= '0' and <= '9') at++;
        }

        /// <summary>A string from its opening quote: its characters, escapes undone.</summary>
        string String()
        {
            Expect('"');
            var b = new StringBuilder();
            while (true)
            {
                if (AtEnd) throw Fault("the file ends inside a string");
                char c = text[at++];
                if (c == '"') return b.ToString();
                if (c < ' ') { at--; throw Fault("a control character inside a string"); }
                if (c != '\\') { b.Append(c); continue; }
                if (AtEnd) throw Fault("the file ends inside a string");
                char e = text[at++];
                switch (e)
                {
                    case '"': b.Append('"'); break;
                    case '\\': b.Append('\\'); break;
                    case '/': b.Append('/'); break;
                    case 'b': b.Append('\b'); break;
                    case 'f': b.Append('\f'); break;
                    case 'n': b.Append('\n'); break;
                    case 'r': b.Append('\r'); break;
                    case 't': b.Append('\t'); break;
                    case 'u':
                        if (at + 4 > text.Length || !ushort.TryParse(text.AsSpan(at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code))
                            throw Fault("\\u needs four hexadecimal digits");
                        b.Append((char)code);
                        at += 4;
                        break;
                    default: at--; throw Fault($"no such escape as \\{e}");
                }
            }
        }
    }
}
