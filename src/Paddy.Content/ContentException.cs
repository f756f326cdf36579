namespace Paddy.Content;

/// <summary>Authored content that breaks the game's rules: names the file, the record and the field.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string record, string field, string problem)
        : base($"{file}: {record}: {field}: {problem}")
    {
        File = file;
        Record = record;
        Field = field;
    }

    public string File { get; }
    public string Record { get; }
    public string Field { get; }
}
