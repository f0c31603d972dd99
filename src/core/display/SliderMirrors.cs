using System.Globalization;

namespace Zel.Engine;

/// <summary>Fills its image as far as a slider's value.</summary>
public class SliderItem : StageBehaviour
{
    public Slider? slider;

    protected override void WhenCreated()
    {
        if (!slider.Exists())
            return;
        Image image = Find<Image>()!;
        image.FillAmount = slider.Value;
        slider.Changed.Add(value => image.FillAmount = value);
    }
}

/// <summary>
/// Writes a slider's value into its label as a whole percentage, from the first change on: rounded to the nearest, or
/// down where a share that falls short of the whole must never show as 100%.
/// </summary>
public class SliderText : StageBehaviour
{
    /// <summary>Decimals of a percent kept before rounding down, enough to absorb the error of a float share.</summary>
    const int KeptDecimals = 4;

    public Slider? slider;
    public bool roundDown;

    protected override void WhenCreated()
    {
        Label text = Find<Label>()!;
        slider.OrNull()?.Changed.Add(value => text.Text = Percent(value));
    }

    string Percent(float share)
    {
        if (!roundDown)
            return share.ToString("0%", CultureInfo.InvariantCulture);
        // A share of 0.29 is stored as 0.28999999..., which must still show as 29%.
        double whole = Math.Floor(Math.Round(share * 100d, KeptDecimals));
        return whole.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
