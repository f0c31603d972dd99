namespace Brakmor;

/// <summary>An actor's attributes by name, whatever its case.</summary>
public class AttributeContainer
{
    public Dictionary<string, AttributeBase> Attrs { get; } = [];

    public AttributeBase AddAttr(AttributeBase prop)
    {
        Attrs.Add(prop.Name.ToLowerInvariant(), prop);
        return prop;
    }

    public AttributeBase? GetAttr(string name) => Attrs.GetValueOrDefault(name.ToLowerInvariant());

    /// <summary>False when that is not a <see cref="ComplexAtt"/>.</summary>
    public bool AddAmplify(string name, IAmplify amplify)
    {
        var attribute = GetAttr(name) as ComplexAtt;
        attribute?.AddAmplify(amplify);
        return attribute is not null;
    }

    /// <inheritdoc cref="AddAmplify"/>
    public bool RemoveAmplify(string name, IAmplify amplify)
    {
        var attribute = GetAttr(name) as ComplexAtt;
        attribute?.RemoveAmplify(amplify);
        return attribute is not null;
    }
}
