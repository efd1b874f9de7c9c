using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

/// <summary>A fresh world with one window-pixel canvas (720x1280, scale 1) that takes the pointer.</summary>
internal sealed class UIFixture : IDisposable
{
    public readonly HeadlessHost Host = new(1f / 60f);
    private Vector2 _pointer;
    public readonly GameObject CanvasObject;
    public readonly Canvas Canvas;

    public UIFixture()
    {
        Log.SetStdErr(false);
        CanvasObject = new GameObject("Canvas", new RectTransform());
        Canvas = new Canvas { renderMode = RenderMode.ScreenSpaceOverlay };
        CanvasObject.AddComponent(Canvas);
        CanvasObject.AddComponent<GraphicRaycaster>();
        Host.Step();
    }

    public RectTransform Root => (RectTransform)CanvasObject.transform;

    /// <summary>A centred-anchor rectangle at <paramref name="center"/> (window pixels when under the root) with an image.</summary>
    public static GameObject Box(string name, Transform parent, Vector2 center, Vector2 size, bool image = true)
    {
        var rt = new RectTransform();
        var go = new GameObject(name, rt, parent);
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = center;
        if (image) go.AddComponent<Image>();
        return go;
    }

    public GameObject Box(string name, Vector2 center, Vector2 size, bool image = true) => Box(name, Root, center, size, image);

    /// <summary>Moves the pointer (screen point, origin bottom-left) and runs the frame that sees it.</summary>
    public void MoveTo(float x, float y)
    {
        _pointer = new Vector2(x, y);
        Host.PointerMove(_pointer);
    }

    public void Press() => Host.PointerDown(_pointer);
    public void Release() => Host.PointerUp(_pointer);

    public void Click(float x, float y) { MoveTo(x, y); Press(); Release(); }

    /// <summary>Press at the start, move in <paramref name="steps"/> frames to the end, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        MoveTo(from.X, from.Y);
        Press();
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MoveTo(p.X, p.Y);
        }
        Release();
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every event it receives, with its object's name, into a shared list.</summary>
internal sealed class EventRecorder : EventTrigger
{
    public List<string> Log = new();
    public bool RecordDragging;

    private void Add(string what, PointerEventData? e = null) =>
        Log.Add(RecordDragging && e is not null ? $"{name}.{what}{(e.dragging ? "(dragging)" : "")}" : $"{name}.{what}");

    public override void OnPointerEnter(PointerEventData e) => Add("enter");
    public override void OnPointerExit(PointerEventData e) => Add("exit");
    public override void OnPointerDown(PointerEventData e) => Add("down");
    public override void OnPointerUp(PointerEventData e) => Add("up", e);
    public override void OnPointerClick(PointerEventData e) => Add("click");
    public override void OnInitializePotentialDrag(PointerEventData e) => Add("initDrag");
    public override void OnBeginDrag(PointerEventData e) => Add("beginDrag");
    public override void OnDrag(PointerEventData e) => Add("drag");
    public override void OnEndDrag(PointerEventData e) => Add("endDrag");
    public override void OnDrop(PointerEventData e) => Add("drop");
    public override void OnSelect(BaseEventData e) => Add("select");
    public override void OnDeselect(BaseEventData e) => Add("deselect");
}
