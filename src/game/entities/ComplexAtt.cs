namespace Brakmor;

/// <summary>Something that raises or lowers a <see cref="ComplexAtt"/> while it is attached.</summary>
public interface IAmplify
{
    float GetAddValue();

    /// <summary>The share of the base value that it adds.</summary>
    float GetMulValue();
}

/// <summary>A number made of a base and amplifiers. Writing sets the base; reading gives the amplified value.</summary>
public class ComplexAtt(float value) : Attribute<float>(value)
{
    readonly List<IAmplify> tempAttrs = [];

    public bool HasAmplify => tempAttrs.Count > 0;

    public override float Value
    {
        get
        {
            (float add, float mul) = (0, 0);
            foreach (IAmplify amplify in tempAttrs)
            {
                add += amplify.GetAddValue();
                mul += amplify.GetMulValue();
            }
            return add + (1 + mul) * base.Value;
        }
    }

    public void AddAmplify(IAmplify amplify)
    {
        if (tempAttrs.Contains(amplify))
            return;
        tempAttrs.Add(amplify);
        onValueChange();
    }

    public void RemoveAmplify(IAmplify amplify)
    {
        tempAttrs.Remove(amplify);
        onValueChange();
    }
}
