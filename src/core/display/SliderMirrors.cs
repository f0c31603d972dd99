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
/// down, so that a share short of the whole never shows as 100%.
/// </summary>
public class SliderText : StageBehaviour
{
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
        // A share of 0.29 is stored as 0.28999999..., the float nearest to 29%, and shows as 29%. Only the share that
        // is that nearest float counts as the next percent, and no float short of 1 is the nearest to 100%.
        double whole = Math.Floor(share * 100d);
        if ((float)((whole + 1) / 100) == share)
            whole++;
        return whole.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
