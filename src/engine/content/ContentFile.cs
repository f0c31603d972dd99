/*
 * Turns one content file into engine objects when they are first asked for, and keeps them for
 * later requests. As is the way in: it decodes by extension, then fits the result to the type
 * wanted, or gives the raw bytes as a text. XML is parsed apart from that and kept too. Failures
 * in decoding leave as a ContentException with this file's name and a line, through At and Error.
 */
using System.Xml;
using System.Xml.Linq;

namespace Stage;

/// <summary>One file of a library, and what it has been decoded to.</summary>
sealed class ContentFile(ContentLibrary library, IContentSource source, string name)
{
    StageObject? resource;
    TextAsset? text;
    bool decoding;

    public ContentLibrary Library => library;

    public string Name => name;

    public string Extension { get; } = Path.GetExtension(name).ToLowerInvariant();

    public string Stem => Path.GetFileNameWithoutExtension(name);

    /// <summary>Kept, since a file that others include is read many times.</summary>
    public XElement Xml => field ??= ParseXml();

    /// <summary>
    /// A PNG asked for as a Sprite is decoded to a Texture, which is no Sprite, and so is wrapped
    /// in one. A file with an unknown extension decodes to null, and answers only to types that a
    /// TextAsset fits.
    /// </summary>
    public StageObject? As(Type type)
    {
        if (type == typeof(TextAsset))
            return Text();

        StageObject? own = resource = resource.OrNull() ?? Decode();
        return own switch
        {
            _ when type.IsInstanceOfType(own) => own,
            SceneObject template => template.Find(type),
            Texture texture when type == typeof(Sprite) => Sprite.FromTexture(texture),
            null when type.IsAssignableFrom(typeof(TextAsset)) => Text(),
            _ => null,
        };
    }

    public ContentException Error(XObject? at, string problem) =>
        new(name, (at as IXmlLineInfo)?.LineNumber ?? 1, problem);

    /// <summary>Text among an element's children would be passed over, and is mostly a misplaced attribute.</summary>
    public void RefuseText(XElement element)
    {
        if (element.Nodes().OfType<XText>().FirstOrDefault(node => node.Value.Trim() != "") is not { } stray)
            return;
        int line = ((IXmlLineInfo)stray).LineNumber + stray.Value.TakeWhile(char.IsWhiteSpace).Count(c => c == '\n');
        throw new ContentException(name, line, $"stray text \"{stray.Value.Trim()}\"");
    }

    /// <summary>Runs a step of reading, and reports whatever goes wrong as a mistake at that place in this file.</summary>
    public void At(XObject? place, Action step)
    {
        try
        {
            // A ContentException passes through unchanged, so the innermost place that was
            // reported stands.
            step();
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw Error(place, error.Message);
        }
    }

    TextAsset Text() => text = text.OrNull() ?? new TextAsset(source.Read(name)) { Name = Stem };

    StageObject? Decode()
    {
        // Reading this file has led back to it before it was finished, which would otherwise
        // recurse without end.
        if (decoding)
            throw Error(null, "the file refers to itself");
        decoding = true;
        try
        {
            StageObject? decoded = null;
            At(null, () => decoded = Extension switch
            {
                ".xml" => ContentReader.Read(this),
                ".png" or ".jpg" or ".jpeg" => Texture.Decode(source.Read(name)),
                ".wav" or ".ogg" or ".mp3" => AudioClip.Decode(source.Read(name), Extension),
                _ => null,
            });
            (decoded as Asset)?.Name = Stem;
            return decoded;
        }
        finally
        {
            // Cleared on failure too, so that a later request tries again instead of being told of
            // a loop.
            decoding = false;
        }
    }

    XElement ParseXml()
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreComments = true };
            using var reader = XmlReader.Create(new MemoryStream(source.Read(name)), settings);
            // Without the line info, Error could not tell where an element stands.
            return XElement.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(name, Math.Max(1, error.LineNumber), error.Message);
        }
    }
}
