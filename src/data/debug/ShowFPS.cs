using System.Globalization;

namespace Vantor.DebugTool;

/// <summary>The corner that <see cref="ShowFPS"/> writes in.</summary>
public enum FPSLocType { LeftTop, LeftBotton, RightTop, RightBotton }

/// <summary>Writes the frame rate in a corner, in a colour that turns to a warning as the rate falls.</summary>
public class ShowFPS : StageBehaviour
{
    const float ReferenceHeight = 1080;
    const float Margin = 10;
    const float LabelWidth = 100;
    const float BottomLabelHeight = 20;
    const float TextWidthInFontSizes = 5;
    const float ColorChangeRate = 5;

    public FPSLocType Location = FPSLocType.LeftTop;
    public float TargetFrame = 60;
    public float LowFrame = 25;

    /// <summary>On a screen 1080 pixels high.</summary>
    public float FontSize = 32;

    public Color ColorNormal = Color.Green;
    public Color ColorWarning = Color.Red;

    readonly float _updateInterval = 0.2f;
    float _timer;
    float _frames;
    float _fps;
    string _text = TextOf(0);
    TextStyle _style;
    Rect _showRect;

    protected override void WhenStarted() =>
        _style = new TextStyle(FontSize, Color.White, TextAlign.TopLeft, Shrinks: false);

    protected override void EachFrame()
    {
        _timer += Time.UnscaledDelta;
        _frames++;
        if (_timer < _updateInterval)
            return;
        _fps = _frames / _timer;
        _text = TextOf(_fps);

        // The frames of the time beyond the interval count towards the next measurement.
        _timer -= _updateInterval;
        _frames = _fps * _timer;
    }

    protected override void WhenDrawingGui()
    {
        float scale = Display.Height / ReferenceHeight;
        Color target = Color.Lerp(ColorWarning, ColorNormal, Stage.Maths.Fraction(LowFrame, TargetFrame, _fps));
        _style.Size = (int)(FontSize * scale);
        _style.Color = Color.Lerp(_style.Color, target, Time.Delta * ColorChangeRate);
        _showRect = PlaceAt(scale);
        Gui.Text(_showRect, _text, _style);
    }

    static string TextOf(float fps) => string.Create(CultureInfo.InvariantCulture, $"FPS: {fps:F2}");

    Rect PlaceAt(float scale)
    {
        var top = new Rect(Margin * scale, Margin * scale, LabelWidth * scale, FontSize * scale);
        Rect bottom = top with { Y = Display.Height - scale * (FontSize + Margin), Height = BottomLabelHeight * scale };
        float right = Display.Width - scale * (TextWidthInFontSizes * FontSize + Margin);
        return Location switch
        {
            FPSLocType.LeftTop => top,
            FPSLocType.LeftBotton => bottom,
            FPSLocType.RightTop => top with { X = right },
            FPSLocType.RightBotton => bottom with { X = right },
            _ => _showRect,
        };
    }
}
