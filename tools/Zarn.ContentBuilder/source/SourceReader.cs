/*
 * Walks a JSON file token by token and builds a tree of nodes, adding syntax problems to the
 * caller's error list instead of letting them escape as exceptions. Read starts the pass;
 * ReadValue turns the current token into a node, calling itself for array elements and ReadObject
 * for members. Each of these calls leaves the reader on the last token of its value, which the
 * loops rely on to step forward. A repeated field adds an error but still yields a tree, so a
 * caller must check the list as well as the result.
 */
using System.Text;
using System.Text.Json;

namespace Zarn.ContentBuilder.Source;

/// <summary>Reads a JSON source into <see cref="SourceNode"/>s that remember their line numbers.</summary>
internal static class SourceReader
{
    /// <summary>
    /// Skipped comments never appear as tokens; otherwise ReadValue's default case would turn them
    /// into nulls.
    /// </summary>
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The root value, or null with the syntax error added to <paramref name="errors"/>.</summary>
    public static SourceNode? Read(byte[] bytes, string file, List<BuildError> errors)
    {
        var lines = new LineMap(bytes);
        var reader = new Utf8JsonReader(bytes, Options);
        try
        {
            if (!reader.Read())
            {
                errors.Add(new BuildError(file, 0, "the file holds no JSON value"));
                return null;
            }
            var root = ReadValue(ref reader, lines, file, errors);
            // Without this second read, anything after the root value would go unnoticed. If the
            // read itself throws, the catch below reports it and the tree is dropped.
            if (reader.Read())
            {
                errors.Add(new BuildError(file, lines.LineOf(reader.TokenStartIndex), "text after the end"));
            }
            return root;
        }
        catch (JsonException ex)
        {
            // The exception counts lines from 0, so its 4 becomes 5; a missing number becomes 0,
            // meaning no known line.
            int line = (int)(ex.LineNumber ?? -1) + 1;
            errors.Add(new BuildError(file, line, "invalid JSON: " + ex.Message));
            return null;
        }
        catch (InvalidOperationException)
        {
            // The reader only decodes a text when asked for it: bytes that are not UTF-8 (or an escape that is
            // not UTF-16) in a value or a name fail there, at the token being read.
            errors.Add(new BuildError(file, lines.LineOf(reader.TokenStartIndex),
                "a text or field name is not valid UTF-8"));
            return null;
        }
    }

    private static SourceNode ReadValue(ref Utf8JsonReader reader, LineMap lines, string file, List<BuildError> errors)
    {
        // Taken before reading on, because an array's or object's contents move the reader away
        // from its opening token.
        int line = lines.LineOf(reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                return ReadObject(ref reader, lines, file, errors, new SourceNode(SourceKind.Object, line));
            case JsonTokenType.StartArray:
                var array = new SourceNode(SourceKind.Array, line);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    array.Items.Add(ReadValue(ref reader, lines, file, errors));
                }
                return array;
            case JsonTokenType.String:
                return new SourceNode(SourceKind.String, line, reader.GetString());
            case JsonTokenType.Number:
                // The literal is kept as written, so 1.50 stays "1.50" and no precision is lost
                // here.
                return new SourceNode(SourceKind.Number, line, Encoding.UTF8.GetString(reader.ValueSpan));
            case JsonTokenType.True:
                return new SourceNode(SourceKind.True, line);
            case JsonTokenType.False:
                return new SourceNode(SourceKind.False, line);
            default:
                return new SourceNode(SourceKind.Null, line);
        }
    }

    private static SourceNode ReadObject(
        ref Utf8JsonReader reader,
        LineMap lines,
        string file,
        List<BuildError> errors,
        SourceNode node)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string name = reader.GetString()!;
            // The name's own line, taken before the reader moves on; the value may start on a
            // later one.
            int line = lines.LineOf(reader.TokenStartIndex);
            reader.Read();
            // The value is read even when its name turns out to be a repeat, so that the reader
            // gets past it. The first value is the one kept.
            var value = ReadValue(ref reader, lines, file, errors);
            // A repeated key would silently drop one of the two values.
            if (node.Find(name) != null) errors.Add(new BuildError(file, line, $"field '{name}' is given twice"));
            else node.Properties.Add(new SourceProperty(name, line, value));
        }
        return node;
    }

    /// <summary>Byte offset to 1-based line number.</summary>
    private sealed class LineMap
    {
        private readonly List<long> _lineStarts = new() { 0 };

        public LineMap(byte[] bytes)
        {
            for (int i = 0; i < bytes.Length; i++)
            {
                if (bytes[i] == (byte)'\n') _lineStarts.Add(i + 1);
            }
        }

        public int LineOf(long offset)
        {
            int index = _lineStarts.BinarySearch(offset);
            return (index >= 0 ? index : ~index - 1) + 1;
        }
    }
}
