using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// A string drawn in its rectangle with a font at a size (interface units), a colour and an alignment.
/// It wraps or runs past the width (<see cref="horizontalOverflow"/>), drops or keeps lines below the
/// rectangle (<see cref="verticalOverflow"/>), can shrink or grow to fit (<see cref="resizeTextForBestFit"/>)
/// and spaces lines by <see cref="lineSpacing"/>. With <see cref="supportRichText"/>, colour tags colour parts
/// of it (see <see cref="RichText"/>). The layout is redone only when something it depends on changes.
/// </summary>
public class Text : Graphic
{
    private string _text = "";
    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private string? _cachedText;
    private TextSettings _cachedSettings;
    private Vector2 _cachedSize;
    private int _cachedMetrics = -1;
    // Preferred sizes are asked for by every layout pass; keep the last answers.
    private (string? Text, TextSettings Settings, int Metrics) _prefWidthKey;
    private float _prefWidth;
    private (string? Text, TextSettings Settings, int Metrics, float Width) _prefHeightKey;
    private float _prefHeight;
    private float _drawnSize;

    public FontAsset? font;
    public int fontSize = 14;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    public float lineSpacing = 1f;
    public bool supportRichText = true;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;

    public string text { get => _text; set => _text = value ?? ""; }

    /// <summary>Notes the pixel size the text is drawn at; true when it is at rest: drawn for the first time or at the
    /// same size as the last time.</summary>
    internal bool DrawnAtRest(float pixelSize)
    {
        bool rest = _drawnSize == 0 || _drawnSize == pixelSize;
        _drawnSize = pixelSize;
        return rest;
    }

    public TextSettings settings => new()
    {
        font = font,
        fontSize = fontSize,
        lineSpacing = lineSpacing,
        alignment = alignment,
        horizontalOverflow = horizontalOverflow,
        verticalOverflow = verticalOverflow,
        richText = supportRichText,
        bestFit = resizeTextForBestFit,
        bestFitMin = resizeTextMinSize,
        bestFitMax = resizeTextMaxSize,
    };

    /// <summary>The layout for the current string, settings and rectangle.</summary>
    public TextLayout layout
    {
        get
        {
            var s = settings;
            var size = rectTransform.rect.size;
            if (_cachedText != _text || !_cachedSettings.Equals(s) || _cachedSize != size || _cachedMetrics != TextMetrics.Version)
            {
                _layout.Build(_text, s, size);
                _cachedText = _text; _cachedSettings = s; _cachedSize = size; _cachedMetrics = TextMetrics.Version;
            }
            return _layout;
        }
    }

    /// <summary>Width of the longest line with no wrapping, at <see cref="fontSize"/>.</summary>
    public override float preferredWidth
    {
        get
        {
            var s = settings;
            s.bestFit = false;
            s.horizontalOverflow = HorizontalWrapMode.Overflow;
            s.verticalOverflow = VerticalWrapMode.Overflow;
            var key = (_text, s, TextMetrics.Version);
            if (_prefWidthKey.Text is not null && _prefWidthKey.Text == key._text && _prefWidthKey.Settings.Equals(s) && _prefWidthKey.Metrics == key.Version) return _prefWidth;
            _measure.Build(_text, s, Vector2.Zero);
            _prefWidthKey = key;
            return _prefWidth = _measure.width;
        }
    }

    /// <summary>Height of all lines when wrapped at the current width, at <see cref="fontSize"/>.</summary>
    public override float preferredHeight
    {
        get
        {
            var s = settings;
            s.bestFit = false;
            s.verticalOverflow = VerticalWrapMode.Overflow;
            float width = rectTransform.rect.width;
            if (_prefHeightKey.Text is not null && _prefHeightKey.Text == _text && _prefHeightKey.Settings.Equals(s)
                && _prefHeightKey.Metrics == TextMetrics.Version && _prefHeightKey.Width == width) return _prefHeight;
            _measure.Build(_text, s, new Vector2(width, 0));
            _prefHeightKey = (_text, s, TextMetrics.Version, width);
            return _prefHeight = _measure.height;
        }
    }

    /// <summary>Text draws nothing with triangles; the drawing pass draws its runs of glyphs.</summary>
    public override void PopulateMesh(UIMesh mesh) => mesh.Clear();

    /// <summary>The colour a run is drawn in: its tag's colour tinted, with its alpha times the text's drawn
    /// alpha (so fading the text fades tagged parts too), or the text's drawn colour.</summary>
    public Color RunColor(in TextLayout.Run run)
    {
        var baseColor = DrawColor;
        if (run.color is not { } tag) return baseColor;
        var t = tintColor;
        return new Color(tag.R * t.R / 255, tag.G * t.G / 255, tag.B * t.B / 255, tag.A * baseColor.A / 255);
    }

    public override string ToString() => $"Text '{_text}'";
}
