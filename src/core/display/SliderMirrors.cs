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

/// <summary>Writes a slider's value into its label as a percentage, from the first change on.</summary>
public class SliderText : StageBehaviour
{
    public Slider? slider;

    protected override void WhenCreated()
    {
        Label text = Find<Label>()!;
        slider.OrNull()?.Changed.Add(value => text.Text = value.ToString("0%", CultureInfo.InvariantCulture));
    }
}
