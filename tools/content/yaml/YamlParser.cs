using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Purrlieu.Content;

/// <summary>Reads a YAML file into values that know their lines.</summary>
public sealed class YamlParser
{
    private const int MaxDepth = 200;

    private readonly Dictionary<AnchorName, YamlValue> anchors = [];
    private readonly Parser parser;
    private readonly string file;

    private YamlParser(string text, string file) => (parser, this.file) = (new Parser(new StringReader(text)), file);

    public static YamlValue Parse(string text, string file)
    {
        var reader = new YamlParser(text, file);
        try
        {
            reader.parser.Consume<StreamStart>();
            return reader.parser.TryConsume<DocumentStart>(out _) ? reader.Read(0) : new YamlValue(new Place(file), "");
        }
        catch (YamlException e)
        {
            throw new ContentException(new Place(file, (int)e.Start.Line), e.Message);
        }
        catch (InvalidOperationException)
        {
            var line = (int)(reader.parser.Current?.End.Line ?? 1);
            throw new ContentException(new Place(file, line), "a bracket or quote is not closed");
        }
    }

    private YamlValue Read(int depth)
    {
        var start = parser.Consume<ParsingEvent>();
        var place = new Place(file, (int)start.Start.Line);
        var value = start switch
        {
            _ when depth > MaxDepth => throw new ContentException(place, "this is nested too deeply"),
            AnchorAlias alias =>
                anchors.GetValueOrDefault(alias.Value) ?? throw new ContentException(place, $"*{alias.Value} is unknown"),
            Scalar scalar => new YamlValue(place, scalar.Value, scalar.Style switch
            {
                ScalarStyle.Plain => YamlQuotes.None,
                ScalarStyle.SingleQuoted => YamlQuotes.Single,
                _ => YamlQuotes.Other,
            }),
            SequenceStart => new YamlValue(place, ReadUntil<SequenceEnd, YamlValue>(() => Read(depth + 1))),
            _ => new YamlValue(place, ReadUntil<MappingEnd, YamlEntry>(() => ReadEntry(depth + 1))),
        };
        if (start is NodeEvent { Anchor.IsEmpty: false } named)
            anchors[named.Anchor] = value;

        return value;
    }

    private YamlEntry ReadEntry(int depth)
    {
        var key = Read(depth);
        return new YamlEntry(key.Text, Read(depth)) { Place = key.Place };
    }

    private List<T> ReadUntil<TEnd, T>(Func<T> read)
        where TEnd : ParsingEvent
    {
        List<T> items = [];
        while (!parser.TryConsume<TEnd>(out _))
            items.Add(read());

        return items;
    }
}
