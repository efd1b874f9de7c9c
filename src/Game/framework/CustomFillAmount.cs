using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// A fill bar for graphics that cannot fill themselves (an animated mesh): it moves one edge of a mask rectangle
/// by the fill fraction of the filled graphic's size. At 0 the mask covers the whole graphic; at 1 the moved edge
/// has crossed it. Only the offset of the chosen direction is touched.
/// </summary>
public class CustomFillAmount : Behaviour
{
    public eMeshFillType MeshFillType;
    public RectTransform? RectTransformMesh;
    public RectTransform? RectTransformMask;
    public float nowvalue;

    public float NowValue
    {
        get => nowvalue;
        set
        {
            nowvalue = Math.Clamp(value, 0f, 1f);
            Relayout();
        }
    }

    private void Relayout()
    {
        if (RectTransformMesh is null || RectTransformMask is null) return;
        var size = RectTransformMesh.rect.size;
        float v = nowvalue;
        switch (MeshFillType)
        {
            case eMeshFillType.DonwToUp: RectTransformMask.offsetMin = new Vector2(0, size.Y * v); break;
            case eMeshFillType.UpToDown: RectTransformMask.offsetMax = new Vector2(0, -size.Y * v); break;
            case eMeshFillType.LeftToRight: RectTransformMask.offsetMin = new Vector2(size.X * v, 0); break;
            case eMeshFillType.RightToLeft: RectTransformMask.offsetMax = new Vector2(-size.X * v, 0); break;
        }
    }
}
