namespace Stage;

/// <summary>Something loaded by path that is not part of a scene.</summary>
public abstract class Asset : StageObject
{
    /// <summary>For a loaded asset, its file's name without folder and extension.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}

/// <summary>An asset whose authored fields come from an XML file; the root element names its class.</summary>
public abstract class DataAsset : Asset
{
    /// <summary>Runs once the file's values are set. A <see cref="FormatException"/> is reported at the file.</summary>
    protected internal virtual void WhenLoaded() { }

    /// <summary>A fresh asset of the same class with this one's authored values.</summary>
    public virtual DataAsset Copy() => Copier.Copy(this);
}

/// <summary>A file as it stands.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes { get; } = bytes;

    public string Text => field ??= System.Text.Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
