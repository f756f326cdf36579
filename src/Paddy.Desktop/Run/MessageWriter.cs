using System.Text;
using Paddy.Game;

namespace Paddy.Desktop.Run;

/// <summary>A writer whose every line ("paddy: …") is told to <see cref="Messages"/>, with a notice when one was given.</summary>
sealed class MessageWriter(Messages messages, Notice? notice) : TextWriter
{
    const string Prefix = "paddy: ";
    readonly StringBuilder line = new();

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value)
    {
        if (value == '\r') return;
        if (value != '\n')
        {
            line.Append(value);
            return;
        }
        var told = line.ToString();
        line.Clear();
        messages.Tell(told.StartsWith(Prefix, StringComparison.Ordinal) ? told[Prefix.Length..] : told, notice);
    }
}
