namespace Vantor.UI;

/// <summary>Shows a value from 0 to 1 over several filled images, one segment each.</summary>
public class SliderGroup : StageBehaviour
{
    public float value;
    public Image[] Childs = [];

    float _value;

    protected override void EachFrame()
    {
        if (value == _value)
            return;
        _value = value;
        for (int i = 0; i < Childs.Length; i++)
            Childs[i].FillAmount = Math.Clamp(value * Childs.Length - i, 0, 1);
    }
}

/// <summary>Holds a value and its change event for a scene to use.</summary>
public class SliderController : StageBehaviour
{
    public float Value;
    public OnValueChanged onValueChanged = new();

    public class OnValueChanged : Callbacks<float>;
}
