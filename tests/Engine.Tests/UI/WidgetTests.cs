/*
 * Drives the interface widgets the way a player would, through pointer moves, presses, keys and
 * typed text, and checks the values, colours and rectangles that result. A test builds its widget
 * on the fixture's canvas, feeds it input or sets properties, runs frames where the change needs
 * them, and then reads the widget back. Expected numbers follow from the sizes given at the top of
 * each test, so changing a box or a padding means working them out again.
 */
using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Tests.UI;

public class WidgetTests : IDisposable
{
    private readonly UIFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Five different colours, so a tint identifies its state. A fadeDuration of 0 makes tints
    /// switch at once and a multiplier of 1 leaves them as written.
    /// </summary>
    private static readonly ColorBlock Block = new()
    {
        normalColor = new Color(0x44, 0xBB, 0xD5), highlightedColor = new Color(0xE1, 0x78, 0x96), pressedColor = new Color(0x12, 0x89, 0xA3),
        selectedColor = new Color(10, 20, 30), disabledColor = new Color(100, 100, 100, 128), colorMultiplier = 1, fadeDuration = 0,
    };

    [Fact]
    public void ButtonLooksFollowThePointerAndItsInteractableState()
    {
        var go = _ui.Box("button", new Vector2(100, 100), new Vector2(100, 60));
        var button = new Button { colors = Block };
        go.AddComponent(button);
        var image = go.GetComponent<Image>()!;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The first frame lets the new button apply its normal tint before it is read.
        _ui.Host.Step();
        Assert.Equal(Block.normalColor, image.tintColor);

        _ui.MoveTo(100, 100);
        Assert.Equal(Block.highlightedColor, image.tintColor);
        _ui.Press();
        Assert.Equal(Block.pressedColor, image.tintColor);
        _ui.Release();
        // The pointer is still over the button, but the press selected it, and selected wins over
        // highlighted.
        Assert.Equal(Block.selectedColor, image.tintColor);
        Assert.Equal(1, clicks);

        button.interactable = false;
        // No frame is run in between: setting interactable has to change the tint at once.
        Assert.Equal(Block.disabledColor, image.tintColor);
        _ui.Click(101, 100);
        Assert.Equal(1, clicks);
        // A group above that turns non-interactable disables it too, noticed without being told.
        button.interactable = true;
        _ui.Root.gameObject.AddComponent<CanvasGroup>().interactable = false;
        _ui.Host.Step();
        Assert.Equal(Block.disabledColor, image.tintColor);
    }

    [Fact]
    public void ColourFadesTakeTheFadeDurationInRealTime()
    {
        var go = _ui.Box("button", new Vector2(100, 100), new Vector2(100, 60));
        var block = Block;
        block.fadeDuration = 0.1f;
        block.colorMultiplier = 2;
        // Multiplied by 2, this gives the (200, 100, 0) expected at the end of the fade.
        block.highlightedColor = new Color(100, 50, 0);
        var button = new Button { colors = block };
        go.AddComponent(button);
        var image = go.GetComponent<Image>()!;
        Engine.Loop.Time.timeScale = 0; // paused game: interface fades still run
        _ui.MoveTo(100, 100);
        // MoveTo runs one frame of 1/60 s, about a sixth of the 0.1 s fade, so the target colour
        // cannot be reached yet. The 0.12 s that follow are enough to finish it.
        Assert.NotEqual(new Color(200, 100, 0), image.tintColor);
        _ui.Host.RunFor(0.12f);
        Assert.Equal(new Color(200, 100, 0), image.tintColor);
    }

    [Fact]
    public void SliderClampsRoundsAndFollowsThePointer()
    {
        var go = _ui.Box("slider", new Vector2(300, 300), new Vector2(200, 20));
        // The fill has no size of its own: the slider moves its right anchor, so anchorMax.X is
        // the filled share of the track.
        var fill = UIFixture.Box("fill", go.transform, Vector2.Zero, Vector2.Zero);
        var fillRt = (RectTransform)fill.transform;
        var slider = new Slider { fillRect = fillRt, maxValue = 10 };
        go.AddComponent(slider);
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // Clamped to maxValue, so listeners hear 10 and not 12.
        slider.value = 12;
        Assert.Equal(10, slider.value);
        Assert.Equal(1f, fillRt.anchorMax.X);
        slider.value = 2.5f;
        Assert.Equal(0.25f, fillRt.anchorMax.X, 4);
        // Switching this on rounds the current 2.5 at once and notifies, which is where the last 2
        // in the list of seen values comes from.
        slider.wholeNumbers = true;
        Assert.Equal(2f, slider.value); // rounds to even, like the engine's Round
        slider.SetValueWithoutNotify(7);
        // The 7 set just above is missing here because that call does not notify.
        Assert.Equal(new[] { 10f, 2.5f, 2f }, seen);

        // Whole numbers must be off again, or the 2.5 expected from the pointer would be rounded.
        slider.wholeNumbers = false;
        _ui.MoveTo(250, 300); // a quarter of the way along (the slider spans 200..400)
        _ui.Press();
        Assert.Equal(2.5f, slider.value, 2);
        // The button is still held, so the move drags the handle: (350 - 200) / 200 = 0.75 of 10.
        _ui.MoveTo(350, 300);
        Assert.Equal(7.5f, slider.value, 2);
        _ui.Release();
    }

    [Fact]
    public void InputFieldTakesAnyScriptWithinItsLimitAndEditsWholeCharacters()
    {
        var go = _ui.Box("field", new Vector2(300, 300), new Vector2(300, 50));
        var textGo = UIFixture.Box("Text", go.transform, new Vector2(150, 25), new Vector2(280, 40), image: false);
        var text = new Text { fontSize = 20 };
        textGo.AddComponent(text);
        var field = new InputField { textComponent = text, characterLimit = 6 };
        go.AddComponent(field);
        string? ended = null;
        field.onEndEdit.AddListener(s => ended = s);

        _ui.Click(300, 300);
        Assert.True(field.isFocused);
        TextInput.Type("貓");
        // The line break is dropped, and so are "b" and "c", which would be the seventh and eighth
        // characters.
        TextInput.Paste("ミケ\r\n😺👍🏽abc");
        _ui.Host.Step();
        Assert.Equal("貓ミケ😺👍🏽a", field.text); // six characters: an emoji with its skin tone counts once
        // The caret counts UTF-16 units, not visible characters: 10 here, since the cat takes two
        // and the thumb with its skin tone four.
        Assert.Equal(field.text.Length, field.caretPosition);

        _ui.Host.PressKey(Keys.Back); // through the host's keys, as the window gives them
        // The first Back removes "a", the second the thumb together with its skin tone. Home and
        // Delete then take the 貓 from the front.
        _ui.Host.PressKey(Keys.Back);
        TextInput.Press(TextEditKey.Home);
        TextInput.Press(TextEditKey.Delete);
        _ui.Host.Step();
        Assert.Equal("ミケ😺", field.text);
        Assert.Equal("ミケ😺", text.text);

        // Enter ends the edit: the field loses focus and onEndEdit receives the final text.
        _ui.Host.PressKey(Keys.Enter);
        Assert.False(field.isFocused);
        Assert.Equal("ミケ😺", ended);
        TextInput.Type("x"); // nobody is focused: dropped
        _ui.Host.Step();
        Assert.Equal("ミケ😺", field.text);
    }

    [Fact]
    public void VerticalGroupStacksChildrenAndTheFitterGrowsTheContent()
    {
        var content = _ui.Box("content", new Vector2(360, 640), new Vector2(300, 10), image: false);
        // Heights are left to the items, 40 each, while widths are controlled: 300 less 10 of
        // padding on each side gives 280.
        var group = new VerticalLayoutGroup { padding = new RectOffset(10, 10, 5, 5), spacing = 4, childControlHeight = false, childForceExpandHeight = false };
        content.AddComponent(group);
        content.AddComponent(new ContentSizeFitter { verticalFit = ContentSizeFitter.FitMode.PreferredSize });
        var items = new List<RectTransform>();
        for (int i = 0; i < 3; i++)
        {
            var item = UIFixture.Box("item" + i, content.transform, Vector2.Zero, new Vector2(50, 40));
            items.Add((RectTransform)item.transform);
        }
        _ui.Host.Step();
        var rt = (RectTransform)content.transform;
        Assert.Equal(5 + 40 * 3 + 4 * 2 + 5, rt.rect.height, 2);
        Assert.Equal(280, items[0].rect.width, 2); // widths are controlled and expanded
        // Positions count down from the top edge to the item's centre: 5 of padding plus half of
        // 40. The next item is one height and one spacing, 44, further down.
        Assert.Equal(-5 - 20, items[0].anchoredPosition.Y, 2);
        Assert.Equal(-5 - 44 - 20, items[1].anchoredPosition.Y, 2);

        // An inactive child gives up its height and also its spacing, so the content shrinks from
        // 138 to 94 and the third item moves into the second's place.
        items[1].gameObject.SetActive(false);
        _ui.Host.Step();
        Assert.Equal(5 + 40 * 2 + 4 + 5, rt.rect.height, 2);
        Assert.Equal(-5 - 44 - 20, items[2].anchoredPosition.Y, 2);
    }

    [Fact]
    public void GridPlacesCellsInRowsFromItsCorner()
    {
        var grid = _ui.Box("grid", new Vector2(360, 640), new Vector2(330, 400), image: false);
        grid.AddComponent(new GridLayoutGroup { cellSize = new Vector2(100, 50), spacing = new Vector2(10, 10), constraint = GridLayoutGroup.Constraint.FixedColumnCount, constraintCount = 3 });
        var cells = Enumerable.Range(0, 5).Select(i => (RectTransform)UIFixture.Box("c" + i, grid.transform, Vector2.Zero, Vector2.One).transform).ToList();
        _ui.Host.Step();
        Assert.Equal(new Vector2(50, -25), cells[0].anchoredPosition);
        Assert.Equal(new Vector2(270, -25), cells[2].anchoredPosition);
        // Index 4 is the second column of the second row: x = 110 + 50 and y = -(60 + 25), with
        // the spacing of 10 included in each pitch.
        Assert.Equal(new Vector2(160, -85), cells[4].anchoredPosition);
        Assert.Equal(new Vector2(100, 50), cells[4].rect.size);
    }

    [Fact]
    public void AnimatorPlaysNamedStatesAtItsSpeedAndMovesOn()
    {
        var go = _ui.Box("popup", new Vector2(100, 100), new Vector2(50, 50));
        var icon = UIFixture.Box("Icon", go.transform, Vector2.Zero, new Vector2(10, 10));
        // An empty track path addresses the animated object itself, "Icon" its child of that name.
        // When the clip ends, the animator goes on to the state named in next.
        var show = new UIAnimationClip
        {
            name = "Show", length = 0.5f, next = "Wait",
            tracks =
            {
                new UIAnimationTrack("", UIAnimationProperty.ScaleX, new UIAnimationKey(0, 0), new UIAnimationKey(0.5f, 1)),
                new UIAnimationTrack("Icon", UIAnimationProperty.Alpha, new UIAnimationKey(0, 0), new UIAnimationKey(0.5f, 1)),
            },
        };
        var wait = new UIAnimationClip
        {
            name = "Wait", length = 1f, loop = true,
            tracks = { new UIAnimationTrack("", UIAnimationProperty.RotationZ, new UIAnimationKey(0, 0), new UIAnimationKey(1, 360)) },
        };
        var anim = new UIAnimator { clips = { show, wait }, speed = 0.5f };
        go.AddComponent(anim);
        anim.Play("Show");
        // Play applies the first keys at once, before any frame runs.
        Assert.Equal(0, go.transform.localScale.X);
        _ui.Host.FrameDelta = 0.25f;
        _ui.Host.Step(); // 0.125 s of the clip at half speed
        // 0.125 s of a 0.5 s clip is a quarter of the way from 0 to 1.
        Assert.Equal(0.25f, go.transform.localScale.X, 3);
        Assert.Equal(0.25f, icon.GetComponent<Image>()!.Alpha, 2);
        Assert.True(anim.IsPlaying("Show"));
        anim.Play("Show"); // already playing: keeps going
        // Three more frames add 0.375 s and bring the clip to exactly 0.5 s, its end. Had the
        // second Play restarted it, "Show" would still be running.
        _ui.Host.Step(3);
        Assert.Equal("Wait", anim.currentStateName);
        // "Wait" only rotates, so the scale keeps the last value "Show" gave it.
        Assert.Equal(1f, go.transform.localScale.X, 3);
        // Giving the start time explicitly restarts the clip, unlike a plain Play of a state that
        // is already running.
        anim.Play("Show", 0, 0); // from the start again
        Assert.Equal(0f, go.transform.localScale.X, 3);
    }
}
