namespace Stage;

/// <summary>Which layers' colliders meet each other.</summary>
sealed class LayerMatrix
{
    readonly LayerMask[] partners = new LayerMask[Layers.Count];

    /// <summary>From pairs of layer names such as "Enemy-Wall". Without any pair, every layer meets every other.</summary>
    public LayerMatrix(List<string> pairs, List<string> layerNames)
    {
        if (pairs.Count == 0)
            Array.Fill(partners, LayerMask.All);
        foreach (string pair in pairs)
        {
            if (Array.ConvertAll(pair.Split('-'), layerNames.IndexOf) is not [>= 0 and var first, >= 0 and var second])
                throw new FormatException($"\"{pair}\" is not a pair of layers");
            partners[first] |= 1 << second;
            partners[second] |= 1 << first;
        }
    }

    public LayerMask PartnersOf(int layer) => partners[layer];
}
