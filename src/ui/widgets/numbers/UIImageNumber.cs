using Vantor.Util;

namespace Vantor.UI;

public enum UIImageNumberAlignTypeH { Left, Cneter, Right }

public enum UIImageNumberAlignTypeV { Top, Cneter, Bottom }

/// <summary>
/// Shows a whole number with one image a digit. A negative one shows as 0, and one too long for its slots as nines.
/// </summary>
public class UIImageNumber : RectBehaviour
{
    const int DigitCount = 10;
    const int _numSizeMax = 9;

    public string UiAtlas = "UI";

    /// <summary>The atlas names the digits with this and "0" to "9".</summary>
    public string? UiSpriteNamePre;

    /// <summary>The slots for right and centre alignment and for leading zeros, 1 to 9.</summary>
    public int NumSize = 5;

    /// <summary>What it starts with; afterwards the same as <see cref="Value"/>.</summary>
    public int NumValue;

    /// <summary>The size of one digit.</summary>
    public Vector2 FontSize = new(100, 150);

    public float Padding = 10;
    public UIImageNumberAlignTypeH Horizontal;
    public UIImageNumberAlignTypeV Vertical = UIImageNumberAlignTypeV.Cneter;
    public bool PadZero;

    readonly List<Sprite?> _sprites = [];
    readonly List<Image> _images = [];
    string? _uiAtlas;
    string? _uiSpriteNamePre;
    int _numSize;
    int _value;

    /// <summary>A value of ten digits keeps its first nine.</summary>
    [Runtime]
    public int Value
    {
        get => _value;
        set
        {
            NumValue = _value = value.Length() > _numSizeMax ? value / 10 : value;
            UpdateValue();
        }
    }

    /// <summary>Takes up changes made to the fields.</summary>
    public void Validate()
    {
        if ((UiAtlas, UiSpriteNamePre) != (_uiAtlas, _uiSpriteNamePre) || _sprites.Count < DigitCount)
            UpdateSprites();
        if (NumSize != _numSize || _images.Count == 0)
            UpdateSize();
        UpdateLayout();
        Value = Math.Max(0, NumValue);
    }

    protected override void WhenCreated() => Validate();

    void UpdateValue()
    {
        if (_sprites.Count < DigitCount)
            UpdateSprites();

        // The slots follow NumSize set from code too, not only once the fields are validated.
        bool resized = NumSize != _numSize || _images.Count == 0;
        if (resized)
            UpdateSize();

        int number = Math.Max(0, _value);
        if (Horizontal == UIImageNumberAlignTypeH.Left && !PadZero)
            ShowDigits(number, 0, number.Length());
        else
            ShowInSlots(number);

        if (resized || Horizontal == UIImageNumberAlignTypeH.Cneter)
            UpdateLayout();
    }

    void ShowInSlots(int number)
    {
        if (number.Length() > _numSize)
            number = (int)Math.Pow(10, _numSize) - 1;
        int digits = PadZero ? _numSize : number == 0 ? 0 : number.Length();
        ShowDigits(number, _numSize - digits, _numSize);
    }

    // Every image outside that range is hidden, and so is one whose digit has no sprite.
    void ShowDigits(int number, int first, int limit)
    {
        for (int slot = _images.Count - 1; slot >= 0; slot--)
        {
            Sprite? sprite = null;
            if (slot >= first && slot < limit)
            {
                sprite = _sprites.ElementAtOrDefault(number % 10);
                number /= 10;
            }
            _images[slot].Sprite = sprite;
            _images[slot].SceneObject.Active = sprite is not null;
        }
    }

    void UpdateSprites()
    {
        (_uiAtlas, _uiSpriteNamePre) = (UiAtlas, UiSpriteNamePre);
        if (Atlas.Load(UiAtlas)?.Dics is not { } named)
            return;
        _sprites.Clear();
        for (int digit = 0; digit < DigitCount; digit++)
            _sprites.Add(named.GetValueOrDefault(UiSpriteNamePre + digit));
    }

    void UpdateSize()
    {
        _numSize = NumSize = Math.Clamp(NumSize, 1, _numSizeMax);
        _images.Clear();
        foreach (Transform child in Transform)
            _images.AddRange(child.FindAllBelow<Image>(includeInactive: true));
        while (_images.Count < _numSizeMax)
        {
            var digit = SceneObject.CreateRect("Num" + _images.Count, Transform);
            digit.Transform.ResetLocal();
            _images.Add(digit.Add<Image>());
        }
    }

    void UpdateLayout()
    {
        var pivot = new Vector2((int)Horizontal, 2 - (int)Vertical) / 2;
        int shown = PadZero ? _numSize : Math.Min(_numSize, Math.Max(0, _value).Length());
        float firstSlot = Horizontal switch
        {
            UIImageNumberAlignTypeH.Left => 0,
            UIImageNumberAlignTypeH.Right => 1 - _numSize,
            _ => (shown + 1) / 2f - _numSize,
        };

        Rect area = RectTransform.Rect;
        for (int i = 0; i < _images.Count; i++)
        {
            RectTransform digit = _images[i].RectTransform;
            digit.FillParent();
            (digit.Pivot, digit.Size) = (pivot, FontSize);
            if (digit.Parent != Transform)
                digit.Position = Transform.PointToWorld((area.Min + area.Size * pivot).WithZ(0));
            digit.Offset += new Vector2((FontSize.X + Padding) * (firstSlot + i), 0);
        }
    }
}
