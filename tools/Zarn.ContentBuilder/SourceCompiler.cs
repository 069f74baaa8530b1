/*
 * Turns the bytes of one JSON source into a SourceFile, checking the outer object first and then
 * each record. Problems are added to the shared error list instead of being thrown, so one run can
 * report many. A null result means that the outer shape was unusable; a non-null result may still
 * have errors, so callers must check the list before writing. IDs also go to the catalogue shared
 * by all sources, whose references are checked after the last file.
 */
using Zarn.ContentBuilder.Binding;
using Zarn.ContentBuilder.Source;

namespace Zarn.ContentBuilder;

/// <summary>Reads one source file into its records, reporting every problem with the file and line.</summary>
internal static class SourceCompiler
{
    private const string RecordTypeKey = "recordType";
    private const string RecordsKey = "records";
    /// <summary>
    /// The UTF-8 byte order mark, which is cut off before the JSON is read.
    /// </summary>
    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    public static SourceFile? Compile(
        string path,
        string relativePath,
        List<BuildError> errors,
        RecordCatalogue catalogue)
    {
        // The full path, so a build host can point at the file from any working folder.
        string shown = Path.GetFullPath(path);
        byte[] bytes = File.ReadAllBytes(path);
        if (bytes.AsSpan().StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        var root = SourceReader.Read(bytes, shown, errors);
        if (root == null) return null;
        if (root.Kind != SourceKind.Object)
        {
            errors.Add(new BuildError(shown, root.Line, "a source is an object with 'recordType' and 'records'"));
            return null;
        }
        // An unknown field is reported without stopping, so a misspelt "records" yields both this
        // error and the one for the missing array.
        foreach (var property in root.Properties)
        {
            if (property.Name is not (RecordTypeKey or RecordsKey))
            {
                errors.Add(new BuildError(shown, property.Line, $"unknown field '{property.Name}' in the source"));
            }
        }
        // A null type is not acted on until the records node has been checked, so a source with
        // both wrong gets both errors.
        var recordType = ReadRecordType(root, shown, errors);
        var recordsNode = root.Find(RecordsKey)?.Value;
        if (recordsNode is not { Kind: SourceKind.Array })
        {
            // Points at the 'records' field if there is one, otherwise at the line of the whole
            // object.
            errors.Add(new BuildError(shown, root.Find(RecordsKey)?.Line ?? root.Line, "'records' must be an array"));
            return null;
        }
        if (recordType == null) return null;
        var binder = new RecordBinder(shown, errors, catalogue);
        var records = ReadRecords(recordsNode, recordType, shown, errors, binder, catalogue);
        // Only the last extension changes: "UI/items.json" becomes "UI/items.protqrd", in the same
        // relative folder.
        string output = Path.ChangeExtension(relativePath, ContentBuild.DataExtension);
        return new SourceFile(shown, output, recordType, records);
    }

    private static Type? ReadRecordType(SourceNode root, string shown, List<BuildError> errors)
    {
        var node = root.Find(RecordTypeKey);
        if (node?.Value is not { Kind: SourceKind.String, Text: { } name })
        {
            errors.Add(new BuildError(shown, node?.Line ?? root.Line, "'recordType' must name the record type"));
            return null;
        }
        var type = RecordTypes.Find(name, out string? problem);
        // Find supplies the problem text when it returns no type, which is what the null-forgiving
        // mark relies on.
        if (type == null) errors.Add(new BuildError(shown, node.Line, problem!));
        return type;
    }

    private static List<object> ReadRecords(
        SourceNode array,
        Type recordType,
        string shown,
        List<BuildError> errors,
        RecordBinder binder,
        RecordCatalogue catalogue)
    {
        var records = new List<object>();
        // Covers this file only and compares by exact case, so "Sword" and "sword" are two IDs.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in array.Items)
        {
            // An item that binds to nothing, or to something that is not a content record, is left
            // out and the loop goes on to the next one.
            if (binder.Bind(item, recordType) is not QuorData.IContentRecord record) continue;
            if (string.IsNullOrEmpty(record.ID))
            {
                errors.Add(new BuildError(shown, item.Line, $"a {recordType.Name} record needs an 'ID'"));
                continue;
            }
            if (record is QuorData.ICheckedRecord checkedRecord)
            {
                foreach (string problem in checkedRecord.Problems())
                    errors.Add(new BuildError(shown, item.Line, $"{recordType.Name} '{record.ID}': {problem}"));
            }
            // Two records of one ID in one file would leave the first unreachable by ID.
            if (!ids.Add(record.ID)) errors.Add(new BuildError(shown, item.Line, $"ID '{record.ID}' is used twice"));
            // A record with problems or a repeated ID is still catalogued, so references to it do
            // not add further errors; the error already listed stops the build from writing.
            catalogue.AddRecord(recordType, record.ID);
            records.Add(record);
        }
        return records;
    }
}
