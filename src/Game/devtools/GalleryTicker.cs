using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>Keeps the gallery's live parts moving: the radial fill goes round, and the slider's and list's
/// readouts follow their widgets.</summary>
public sealed class GalleryTicker : Behaviour
{
    public Image? radial;
    public Slider? slider;
    public Text? sliderValue;
    public ScrollRect? list;
    public Text? listValue;

    protected override void Update()
    {
        if (radial is not null) radial.fillAmount = (Engine.Loop.Time.time * 0.25f) % 1f;
        if (slider is not null && sliderValue is not null) sliderValue.text = slider.value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        if (list is not null && listValue is not null)
            listValue.text = "↕ " + list.verticalNormalizedPosition.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
